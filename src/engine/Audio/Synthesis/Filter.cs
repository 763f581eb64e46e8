/*
 * Splits a signal into low and high parts, carrying two state values between calls, so each stream
 * needs its own instance and its samples in order.
 */
namespace Dustroad.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal sealed class Filter(float resonance)
{
    private float bandState, lowState;

    public (float Low, float High) Split(float sample, float cutoff)
    {
        // The cutoff must stay below 24,000 Hz, half the sample rate, where the tangent has its
        // pole.
        var gain = MathF.Tan(MathF.PI * cutoff / AudioEngine.SampleRate);
        var feedback = gain + 1 / resonance;
        var high = (sample - feedback * bandState - lowState) / (1 + gain * feedback);
        var band = gain * high + bandState;
        var low = gain * band + lowState;
        (bandState, lowState) = (band + gain * high, low + gain * band);
        return (low, high);
    }
}
