/*
 * Fixes the order of systems in a battle world and holds the catalogue built on it. Combat's
 * shorter constructor installs that catalogue, so offers such as OfferSimulation have to be made
 * before the first battle. In a frame, parameters become stats, weapons take targets and fire,
 * projectiles fly and hits are resolved; deaths, cleanup and the outcome follow.
 */
using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>
/// The frame of a battle world. Names in quotes belong to the presentation, which lies above this project.
/// </summary>
public static class BattleFrame
{
    /// <summary>
    /// BulletSystem precedes AttackSystemGroup so that a hit is resolved in the frame it arrives.
    /// AttackModifyBasicSystem overwrites the damage, so the critical factor would be lost if it
    /// came first. Static initializers run from top to bottom, so this has to stay above Systems.
    /// </summary>
    public static readonly FrameOrder Order = new(
        Initialization: ["TransformSlaveSyncSystem"],
        Simulation:
        [
            new(nameof(ModifyParamsSystemGroup),
                nameof(AttackableParamsSystem),
                nameof(AttackDamageParamsSystem),
                nameof(SkillFrequencyParamsSystem),
                nameof(AttackBasicParamsSystem),
                nameof(SkillFrequencyFactorParamsSystem),
                nameof(AttackCriticalParamsSystem),
                nameof(AttackComboParamsSystem),
                nameof(AttackCounterParamsSystem),
                nameof(ModifiedParamsCompletion)),
            nameof(AttackTargetDistributionSystem),
            "AimTargetFindSystem",
            "MuzzleAimSystem",
            new(nameof(SkillActivationSystemGroup),
                nameof(SkillSystem),
                "WeaponAttackSystem"),
            nameof(BulletSystem),
            "BulletParabolicSystem",
            "BulletTraceSystem",
            new(nameof(AttackSystemGroup),
                nameof(AttackModifyBasicSystem),
                nameof(AttackModifyCriticalSystem),
                "HitAreaNotificationSystem",
                "AttackOverlaySpawnSystem",
                nameof(AttackModifiedFinalizerSystem)),
            nameof(DeathSystem),
            nameof(EquipmentSlotsCleanupSystem),
            nameof(CombatOutcomeSystem),
            nameof(CombatWaveSystem),
            "CombatOutcomeUIShowSystem",
            "SlotsAccumulationSystem",
            "SlotsBindingSystem",
            "ExplosiveSystem",
            "TemplateSpawnSystem",
        ],
        Presentation: ["LineRendererSyncSystem", "TransformMasterSyncSystem"]);

    /// <summary>What every battle world is given. The projects fill it at start-up.</summary>
    public static SystemCatalogue Systems { get; } = new(Order);
}
