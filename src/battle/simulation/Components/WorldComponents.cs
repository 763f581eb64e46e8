using Dustroad.Engine.Entities;
using Dustroad.Engine.Scenes;

namespace Game.Battle.ECS;

/// <summary>The key of the template that shows an entity.</summary>
public readonly record struct SpawnInfo(Text32 Type, Text32 Name)
{
    public string TemplateAddress => $"Assets/Battle/{Type}/{Name}.prefab";

    public override string ToString() => $"({Type}, {Name})";
}

/// <summary>Present until the entity's template is bound.</summary>
public readonly record struct SpawnRequest;

/// <summary>Holds the parent of all template instances of a battle.</summary>
public sealed record HybridRoot(Transform Root);

public readonly record struct CombatWinner(int WinnerTeamId);

/// <summary>Reserved for waves that are run inside the world; nothing adds it yet.</summary>
public sealed class CombatWave;
