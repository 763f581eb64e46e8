using Dustroad.Engine.Assets;

namespace Game.Battle;

/// <summary>The configuration of a battle. It has no settings yet.</summary>
public sealed class BattleInfo : Asset;
