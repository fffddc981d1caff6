namespace Tumblekeep.Bake.Sounds.Signal;

/// <summary>Units, and arithmetic on one channel of sound.</summary>
internal static class Samples
{
    public const int Rate = 44100;

    public static int In(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Ratio(float semitones) => float.Exp2(semitones / 12);

    /// <summary>The factor that, applied at every sample, takes 60 dB off in the given time.</summary>
    public static float DecayFactor(float seconds) => MathF.Pow(0.001f, 1 / (seconds * Rate));

    /// <summary>Reads a curve given as evenly spaced points, at a position from 0 to 1.</summary>
    public static float At(this float[] curve, float position)
    {
        var place = position * (curve.Length - 1);
        var index = (int)place;
        return float.Lerp(curve[index], curve[Math.Min(index + 1, curve.Length - 1)], place - index);
    }

    public static float Peak(this float[] samples) => samples.Aggregate(0f, (peak, sample) => MathF.Max(peak, MathF.Abs(sample)));

    public static void Scale(this float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Rounds off the peaks: a drive of 0 does nothing, 1 is warm, 5 is crunchy.</summary>
    public static void Saturate(this float[] samples, float drive)
    {
        var peak = drive > 0 ? samples.Peak() : 0;
        for (var i = 0; peak > 0 && i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive / peak);
    }

    /// <summary>Adds another sound, as far as it fits.</summary>
    public static void Mix(this float[] samples, ReadOnlySpan<float> other, float gain = 1, int start = 0)
    {
        var count = Math.Min(other.Length, samples.Length - start);
        for (var i = 0; i < count; i++)
            samples[start + i] += other[i] * gain;
    }

    /// <summary>One sound made of several, just long enough to hold them all.</summary>
    public static float[] Join(IReadOnlyList<(float[] Sound, float Gain, int Start)> pieces)
    {
        var joined = new float[pieces.Max(piece => piece.Start + piece.Sound.Length)];
        foreach (var (sound, gain, start) in pieces)
            joined.Mix(sound, gain, start);
        return joined;
    }

    /// <summary>A value between minus and plus <paramref name="reach"/>.</summary>
    public static float Within(this Random random, float reach) => (random.NextSingle() * 2 - 1) * reach;
}
