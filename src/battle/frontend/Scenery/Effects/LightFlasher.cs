/*
 * Switches a light object off at the first frame, and on for a short time at each call of Flash.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

public sealed class LightFlasher : Behaviour
{
    [Setting(Required = true)] private readonly SceneObject pointLight = null!;

    /// <summary>Seconds that a flash lasts.</summary>
    [Setting] private readonly float amount = 0.03f;

    public void Flash() => FlashAsync().Launch();

    protected override void FirstFrame() => pointLight.SetActive(false);

    private async Task FlashAsync()
    {
        pointLight.SetActive(true);
        // The wait is tied to the life of this object, not to that of the light.
        await Loop.Delay(amount, DestroyToken);
        pointLight.SetActive(false);
    }
}
