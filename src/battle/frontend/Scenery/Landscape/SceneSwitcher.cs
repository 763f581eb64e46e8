/*
 * Keeps one stage of the list current and moves to the next, in a circle, on the first frame and
 * whenever Space is pressed. A switch turns the old stage's objects off, turns the new one's on
 * and copies its fog and ambient colour to the scene's lighting.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Input;
using Dustroad.Engine.Scenes;

namespace Game.Playground;

/// <summary>Steps the scene through its lighting stages, one for each press of Space.</summary>
public sealed class SceneSwitcher : Behaviour
{
    [Setting] private readonly Stage[] stages = [];

    /// <summary>
    /// At -1 no stage is current, so the first switch turns nothing off and lands on index 0.
    /// </summary>
    private int _currentStage = -1;

    protected override void FirstFrame() => SwitchToNextStage();

    protected override void Tick()
    {
        if (Runtime.Input.WasPressed(Key.Space))
            SwitchToNextStage();
    }

    private void SwitchToNextStage()
    {
        if (stages.Length == 0)
            return;
        // Off comes before on, so that an object listed in both stages ends up active.
        if (_currentStage >= 0)
            stages[_currentStage].SetObjectsActive(false);

        _currentStage = (_currentStage + 1) % stages.Length;
        var stage = stages[_currentStage];
        stage.SetObjectsActive(true);
        Runtime.Lighting.FogColor = stage.fogColor;
        Runtime.Lighting.FogEnd = stage.fogDensity;
        Runtime.Lighting.Ambient = stage.ambientColor;
    }

    public sealed class Stage
    {
        [Setting] public SceneObject?[] objectsToEnable = [];

        /// <summary>The distance at which the fog is complete: more is clearer.</summary>
        [Setting] public float fogDensity = 300;

        [Setting] public Color fogColor;
        [Setting] public Color ambientColor;

        internal void SetObjectsActive(bool active)
        {
            foreach (var each in objectsToEnable)
            {
                // Empty slots and destroyed objects are passed over.
                if (each is { IsAlive: true })
                    each.SetActive(active);
            }
        }
    }
}
