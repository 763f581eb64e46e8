/*
 * Picks a position in Wake and applies it in FirstFrame, so that a derived class can shift
 * InitialPosition in between.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Diagnostics;
using Dustroad.Engine.Scenes;
using Game.Foundation;

namespace Game.Playground;

/// <summary>Puts its object at a random point of an ellipsoid.</summary>
public class FrameWithStaticPosition : Behaviour, IAfterRead, IDebugDrawable
{
    [Setting] protected Vector3 spawnCenter;
    [Setting] protected Vector3 spawnRadius;

    public Vector3 InitialPosition { get; set; }

    /// <summary>
    /// A negative radius counts as 0, which flattens the ellipsoid on that axis.
    /// </summary>
    public void AfterRead() => spawnRadius = Vector3.Max(spawnRadius, Vector3.Zero);

    public virtual void DrawDebug(IDebugCanvas canvas)
    {
        canvas.Color = new(1, 0.92156863f, 0.015686275f);
        GizmosPlus.DrawSphere(spawnCenter, spawnRadius);
    }

    /// <summary>
    /// The random point is scaled axis by axis, hence the ellipsoid.
    /// </summary>
    protected override void Wake() => InitialPosition = spawnCenter + Runtime.Random.InUnitSphere() * spawnRadius;

    protected override void FirstFrame() => Transform.Position = InitialPosition;
}
