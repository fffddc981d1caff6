using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Sounds.Voices;

/// <summary>A plucked string: a wave that runs round a delay line one period long, a little duller each time.</summary>
internal sealed class Plucked : Voice
{
    /// <summary>Seconds that the fundamental rings.</summary>
    public float Ring { get; init; } = 2;

    /// <summary>From 0 for a thumb to 1 for a hard pick.</summary>
    public float Hardness { get; init; } = 0.4f;

    /// <summary>Where the string is plucked: 0.5 is its middle and sounds hollow, near 0 is nasal.</summary>
    public float Position { get; init; } = 0.25f;

    protected override float[] Generate(float[] pitch, Random random)
    {
        var period = Samples.Rate / pitch[0];
        // Half a sample of the period is spent in the averaging, and the odd fraction in an all-pass, which keeps high notes in tune.
        var line = Pluck(Math.Max(2, (int)(period - 0.6f)), random);
        var fraction = period - 0.5f - line.Length;
        var tuning = (1 - fraction) / (1 + fraction);
        var loss = MathF.Pow(Samples.DecayFactor(Ring), period);

        var samples = new float[pitch.Length];
        float lastRead = 0, lastDulled = 0, tuned = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var read = samples[i] = line[i % line.Length];
            var dulled = (read + lastRead) / 2 * loss;
            tuned = tuning * (dulled - tuned) + lastDulled;
            line[i % line.Length] = tuned;
            (lastRead, lastDulled) = (read, dulled);
        }

        return samples;
    }

    float[] Pluck(int length, Random random)
    {
        var line = new float[length];
        var position = Position + random.Within(0.02f);
        for (var harmonic = 1; harmonic < Math.Min(length / 2, 60); harmonic++)
        {
            var strength = MathF.Sin(MathF.PI * harmonic * position) / MathF.Pow(harmonic, 2 - 1.2f * Hardness);
            var phase = random.Within(0.6f);
            for (var i = 0; i < length; i++)
                line[i] += strength * MathF.Sin(MathF.Tau * harmonic * i / length + phase);
        }

        return line;
    }
}
