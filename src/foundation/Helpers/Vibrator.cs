namespace Game.Foundation;

/// <summary>Holds the vibration strength that the player chose. Nothing vibrates yet.</summary>
public sealed class Vibrator
{
    public readonly MutablePlayerPref<float> Force = MutablePlayerPref.Create("Vibration_Force", 0.381966f);

    internal float forceCached;

    public Vibrator() => Force.ListenNow(force => forceCached = force);
}
