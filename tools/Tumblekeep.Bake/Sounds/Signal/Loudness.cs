namespace Tumblekeep.Bake.Sounds.Signal;

/// <summary>How loud a sound seems, in decibels below full scale; close to the LUFS of broadcasting.</summary>
internal static class Loudness
{
    const float Silence = 1e-12f, TrebleGain = 1.585f;

    /// <summary>The loudness of the loudest stretch of the given length: the measure for a short sound.</summary>
    public static float Loudest(float[] samples, float seconds)
    {
        var power = WeightedPower([samples]);
        var window = Samples.In(seconds);
        double sum = 0, most = 0;
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= window ? power[i - window] : 0);
            most = Math.Max(most, sum);
        }

        return Decibels((float)most / window);
    }

    /// <summary>The average loudness, leaving out pauses: the measure for music.</summary>
    public static float Average(float[][] channels)
    {
        var blocks = WeightedPower(channels).Chunk(Samples.In(0.4)).Select(block => block.Average()).ToList();
        var gate = blocks.Average() / 10;
        return Decibels(blocks.Where(power => power >= gate).Average());
    }

    static float Decibels(float power) => 10 * MathF.Log10(power + Silence) - 0.7f;

    // The ear hears little of the deepest bass, and the treble about 4 dB louder than the middle.
    static float[] WeightedPower(float[][] channels)
    {
        var power = new float[channels[0].Length];
        foreach (var channel in channels)
        {
            Resonator bass = new(38, 0.5f), treble = new(1680);
            for (var i = 0; i < power.Length; i++)
            {
                var heard = treble.NextShelved(bass.Next(channel[i]).High, TrebleGain);
                power[i] += heard * heard;
            }
        }

        return power;
    }
}
