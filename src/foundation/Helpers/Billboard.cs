using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;

namespace Game.Foundation;

/// <summary>Turns its object like the camera, after everything else has moved.</summary>
public sealed class Billboard : Behaviour
{
    [Inject] private readonly Camera camera = null!;

    protected override void Enabled() => Loop.Add(FramePhase.PostLate, Face);

    protected override void Disabled() => Loop.Remove(FramePhase.PostLate, Face);

    private void Face()
    {
        if (HasStarted)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
