using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

/// <summary>When its object is destroyed, it may drop an item that flies to the player.</summary>
public sealed class ItemSpawn : Behaviour
{
    [Setting] private readonly Template? item;

    /// <summary>How far above the player the item lands.</summary>
    [Setting] private readonly float positionOffset = 1;

    protected override void Destroyed()
    {
        var scenes = Runtime.Scenes;
        if (item is null || scenes.IsUnloading || scenes.FindPlayer() is not { } player || Runtime.Random.Next(5) != 1)
            return;

        var drop = scenes.Instantiate(item, Transform.Position, Quaternion.Identity);
        var landing = player.Transform.Position + Vector3.UnitY * positionOffset;
        drop.Transform.LocalScale = Vector3.Zero;
        new Sequence(drop)
            .Next(drop.Transform.ScaleTo(1.8f, 0.1f, Ease.BackInOut))
            .Next(drop.Transform.ScaleTo(1, 0.1f, Ease.BackInOut))
            .Alongside(drop.Transform.MoveTo(landing, 0.65f, Ease.QuadIn))
            .Next(drop.Transform.ScaleTo(0, 0.1f, Ease.BackOut))
            .Then(drop.Destroy)
            .Play();
    }
}
