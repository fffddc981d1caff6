namespace Tumblekeep.Bake.Sounds.Signal;

/// <summary>A two-pole state-variable filter, which stays stable while it is retuned.</summary>
internal struct Resonator
{
    float damping, a1, a2, a3, state1, state2;

    public Resonator(float hz, float q = 0.707f) => Tune(hz, q);

    public void Tune(float hz, float q)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10, Samples.Rate * 0.45f) / Samples.Rate);
        damping = 1 / q;
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public (float Low, float Band, float High) Next(float input)
    {
        // The inaudible offset keeps a dying tail out of the denormal range, where arithmetic crawls.
        var difference = input + 1e-15f - state2;
        var band = a1 * state1 + a2 * difference;
        var low = state2 + a2 * state1 + a3 * difference;
        state1 = 2 * band - state1;
        state2 = 2 * low - state2;
        return (low, band * damping, input - band * damping - low);
    }

    /// <summary>The input with everything above the tuning multiplied by a gain.</summary>
    public float NextShelved(float input, float gain)
    {
        var (low, band, high) = Next(input);
        return low + MathF.Sqrt(gain) * band + gain * high;
    }
}
