/*
 * Builds the in-memory files that the battle tests load: a project, a scene, screens, templates
 * and cards. Create makes a fresh set on each call, so a test may edit or remove entries without
 * touching another test's set. Files refer to one another by path, and weapons by name: Cannon
 * needs Cannon.prefab, CannonBullet.prefab and Cannon.asset. Positions add up through the parents:
 * the truck at -5, its slot at -1 and the muzzle at 1 put the mounted muzzle at x = -5.
 */
namespace Dustroad.Tests.Battle;

/// <summary>A small battle: trucks at x = -5 and 5 that are hit in a ball of radius 1, and two weapons.</summary>
internal static class BattleContent
{
    /// <summary>
    /// The project's scene list and the scene's own entry both use this path, so they can't drift
    /// apart.
    /// </summary>
    public const string Scene = "Assets/Battle.scene";

    /// <summary>
    /// One stage as a list of equipment. The cannon asks for gun_1 and finds the truck's Gun_1,
    /// because slot names are matched without regard to case.
    /// </summary>
    public const string Ally = """
        [{equipmentType: Gear, equipmentName: Left, params: [[Health, 100], [Damage, 10]]},
         {slotDescriptor: gun_1, equipmentType: Gear, equipmentName: Cannon, equipmentLevel: 3, equipmentRarity: 2,
          stats: [[DamageFactor, 1.5], [FrequencyFactor, 1]]}]
        """;

    /// <summary>
    /// The equipment of one combatant, placed inside a wave by the default of Create. It has a
    /// truck but no weapon.
    /// </summary>
    public const string Enemy = "[{equipmentType: Gear, equipmentName: Right, params: [[Health, 30]]}]";

    /// <summary>
    /// The name goes into the address as it stands, and case matters there: Bare and bare are
    /// different keys.
    /// </summary>
    public static string Address(string name) => $"Assets/Battle/Gear/{name}.prefab";

    /// <summary>Its event fires 0.1 s into the attack. The muzzle is one unit along the barrel.</summary>
    public static string Weapon(string aiming = "") => $$$"""
        components: [!AppearanceBehaviour {appearer: !AppearWithScale {duration: 0.5}}, !SlotableBehaviour {},
                     !WeaponBehaviour {animator: Barrel}, !MuzzleEndBehaviour {muzzleEnd: Barrel/Muzzle}, {{{aiming}}}]
        children:
          Base: {}
          Barrel:
            components: [!WeaponBehaviourProxy {},
                         !Animator {clips: [{trigger: Attack, events: [[0.1, WeaponBehaviourProxy.Attack]]}]}]
            children: {Muzzle: {position: [1, 0, 0]}}
        """;

    /// <summary>
    /// Both texts land inside brackets in the driver's settings: stages is one stage, itself a
    /// list, while waves is a run of wave objects. Passing no text for waves therefore leaves an
    /// empty list and a battle without enemies. Names, slots and events must agree across the
    /// files, since the rule tests expect the default set to pass without an error.
    /// </summary>
    public static TestContent Create(string stages = Ally, string waves = $"{{count: 1, combatant: {Enemy}}}") => new()
    {
        ["Assets/Project.asset"] = $"!ProjectSettings {{scenes: [{Scene}]}}",
        [Scene] = $$$"""
            Camera: {position: [0, 0, -50], components: [!Camera {}]}
            Screen:
              components: [!ScreenDocument {screen: Assets/Hud.screen},
                           !AttacksOverlay {messageTemplate: Assets/Label.screen},
                           !CardsPanel {cardTemplate: Assets/Card.screen}]
            Outcome: {components: [!ScreenDocument {screen: Assets/Outcome.screen}, !CombatOutcomeModal {}]}
            Driver:
              components:
                - !PlaygroundController
                  cardsPanel: /Screen
                  allayStages: [{{{OneLine(stages)}}}]
                  enemyWaves: [{{{OneLine(waves)}}}]
            """,
        ["Assets/Hud.screen"] = """
            <Screen><Element name="overlay" /><Element name="CardSlot" /><Element name="CardSlot" /></Screen>
            """,
        ["Assets/Label.screen"] = "<Screen><Label /></Screen>",
        ["Assets/Card.screen"] = "<Screen><CardPanel /></Screen>",
        ["Assets/Outcome.screen"] = """<Screen><Label name="title" /></Screen>""",
        ["Assets/Battle/Environment/GUI.prefab"] =
            "components: [!AppearanceBehaviour {}, !AttackOverlaySpawnerBehaviour {}, !CombatOutcomeUIBehaviour {}]",
        ["Assets/Battle/Environment/FX.prefab"] = """
            components: [!AppearanceBehaviour {}, !ExploderBehaviour {explosion: Blast, hitFlash: Flash}]
            children:
              Flash: {components: [!ParticleSystem {lifetime: 99, bursts: [[0, 2.49], [0, 50]]}]}
              Blast:
                components: [!ParticleSystem {lifetime: 99, bursts: [[0, 2.5]]}]
                children: {Dust: {components: [!ParticleSystem {lifetime: 99, rate: 100}]}}
            """,
        ["Assets/Battle/Combatant/Ally.prefab"] =
            "components: [!AppearanceBehaviour {}, !SlotsAccumulatorBehaviour {}]",
        ["Assets/Battle/Combatant/Enemy.prefab"] = "template: Assets/Battle/Combatant/Ally.prefab",
        [Address("Left")] = "{template: Assets/Battle/Gear/Right.prefab, position: [-5, 0, 0]}",
        [Address("Right")] = """
            position: [5, 0, 0]
            components:
              - !AppearanceBehaviour {appearer: !AppearWithEvent {onDisappear: [ExplosiveBehaviour.Emit]}}
              - !SlotsProviderBehaviour {slots: [Gun, Gun_1]}
              - !HitAreaBehaviour {hitRadius: 1, onHit: ["Gun:ExplosiveBehaviourProxy.EmitFX(HitFlash)"]}
              - !ExplosiveBehaviour {fx: Explosion, pivot: Gun}
            children:
              Gun: {position: [0, 3, 0], components: [!ExplosiveBehaviourProxy {}]}
              Gun_1: {position: [-1, 0, 0]}
            """,
        [Address("Cannon")] = Weapon(),
        [Address("CannonBullet")] =
            "components: [!AppearanceBehaviour {}, !BulletParabolicBehaviour {height: 2, speed: 5}]",
        [Address("Laser")] = Weapon(),
        [Address("LaserBullet")] =
            "components: [!AppearanceBehaviour {}, !LineRenderer {}, !BulletTraceBehaviour {trace: ., duration: 0.3}]",
        ["Assets/Battle/Gear/Left.asset"] = "!CardInfo {}",
        ["Assets/Battle/Gear/Laser.asset"] = "!CardInfo {}",
        ["Assets/Battle/Gear/Cannon.asset"] = "!CardInfo {}",
    };

    /// <summary>
    /// An inserted text keeps its own line breaks, and its later lines would not get the
    /// indentation of the scene around them. Joining them with spaces keeps each list on the line
    /// of its key.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
