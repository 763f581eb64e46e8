using Dustroad.Engine.Assets;

namespace Game.Playground;

/// <summary>What all cards of one equipment have in common.</summary>
public sealed class CardInfo : Asset
{
    [Setting] private readonly Sprite? icon;

    public Sprite? Icon => icon;
}
