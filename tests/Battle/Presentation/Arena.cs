using Dustroad.Engine.Entities;
using Dustroad.Engine.Scenes;
using Game.Battle;
using Game.Battle.ECS;

namespace Dustroad.Tests.Battle;

/// <summary>A battle with all its systems and the templates of <see cref="BattleContent"/>, but no driver.</summary>
internal sealed class Arena : IDisposable
{
    public Arena() => Combat = new("Test");

    public TestGame Game { get; } = new(BattleContent.Create());

    public Combat Combat { get; }

    public World World => Combat.World;

    /// <summary>The weapon, whose muzzle starts at x = -5, attacks once and deals 10.</summary>
    public Entity AddAlly(string weapon)
    {
        var ally = Combat.AddCombatant("Ally");
        Combat.SetParams<Stat>(
            Combat.AddEquipment(ally, new Gear("Left")), [new(ParamId.Health, 100), new(ParamId.Damage, 10)]);
        Combat.SetParams<Stat>(Combat.AddEquipment(ally, new Gear(weapon, "Gun_1")), [new(ParamId.DamageFactor, 1)]);
        return ally;
    }

    public Entity AddEnemy()
    {
        var enemy = Combat.AddCombatant("Enemy");
        Combat.SetParams<Stat>(Combat.AddEquipment(enemy, new Gear("Right")), [new(ParamId.Health, 100)]);
        return enemy;
    }

    /// <summary>The instance of a template of the type "Gear", if there is one.</summary>
    public SceneObject? Find(string name) =>
        Game.Runtime.Scenes.Roots.SelectMany(SceneSearch.SelfAndBelow)
            .SingleOrDefault(each => each.Name == $"(Gear, {name})");

    public SceneObject Await(string name)
    {
        Game.RunUntil(() => Find(name) is not null);
        return Find(name)!;
    }

    public void Dispose() => Game.Dispose();
}
