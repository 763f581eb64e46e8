using Dustroad.Engine.Assets;
using Dustroad.Engine.Canvas;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Foundation;

namespace Game.UI;

/// <summary>Keeps its pane over a point of the 3D world.</summary>
public sealed class WorldPivot : PaneBehaviour
{
    [Setting] private readonly Vector3 localOffset;
    [Inject] private readonly Camera? camera;
    [Setting] private Transform? pivot;

    private RestartableAsync follow = null!;

    public Transform? Pivot
    {
        get => pivot;
        set
        {
            pivot = value;

            // Off and on again, since the loop has ended if the last pivot was destroyed.
            IsEnabled = false;
            IsEnabled = HasPivot;
        }
    }

    private bool HasPivot => pivot is { Owner.IsAlive: true };

    protected override void Wake() => follow = new(FollowAsync, DestroyToken);

    protected override void Enabled()
    {
        if (HasPivot)
            follow.IsRunning = true;
        else
            IsEnabled = false;
    }

    protected override void Disabled() => follow.IsRunning = false;

    private async Task FollowAsync(CancellationToken token)
    {
        while (HasPivot)
        {
            // An object of a scene is enabled before it is injected.
            if (camera is not null)
                Pane.ScreenPosition = camera.WorldToScreen(pivot!.PointToWorld(localOffset));
            await Loop.At(FramePhase.EndOfFrame, token);
        }
    }
}
