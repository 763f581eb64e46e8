using Dustroad.Engine.Entities;

namespace Game.Battle.ECS;

/// <summary>Turns the parameters of dirty entities into stats.</summary>
public sealed class ModifyParamsSystemGroup : SystemGroup;

/// <summary>Turns cooldowns into attacks and shots.</summary>
public sealed class SkillActivationSystemGroup : SystemGroup;

/// <summary>Resolves, shows and applies the hits that arrive in this frame.</summary>
public sealed class AttackSystemGroup : SystemGroup;
