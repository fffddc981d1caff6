namespace Tumblekeep.Bake.Sounds.Signal;

/// <summary>The last steps, from a raw mix to a file.</summary>
internal static class Mastering
{
    public const float Ceiling = 0.84f;

    /// <summary>Takes out the constant offset and the rumble below hearing.</summary>
    public static float[] WithoutRumble(float[] samples)
    {
        var filter = new Resonator(32);
        return Array.ConvertAll(samples, sample => filter.Next(sample).High);
    }

    /// <summary>Raises the treble by some decibels.</summary>
    public static float[] Brighten(float[] samples, float decibels)
    {
        var filter = new Resonator(2200);
        var gain = Samples.Gain(decibels);
        return Array.ConvertAll(samples, sample => filter.NextShelved(sample, gain));
    }

    /// <summary>Lays what rings on past the end of a loop over its beginning, as it would sound the second time round.</summary>
    public static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[length];
        for (var start = 0; start < samples.Length; start += length)
            loop.Mix(samples.AsSpan(start));
        return loop;
    }

    /// <summary>Drops the inaudible end of a sound and fades what is left to nothing.</summary>
    public static float[][] Trim(float[][] channels)
    {
        var floor = channels.Max(Samples.Peak) * Samples.Gain(-54);
        var length = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => MathF.Abs(sample) >= floor));
        var fade = Math.Min(length, Samples.In(0.02));
        return Array.ConvertAll(channels, channel =>
        {
            var kept = channel[..length];
            for (var i = 0; i < fade; i++)
                kept[^(i + 1)] *= (float)i / fade;
            return kept;
        });
    }

    /// <summary>Applies a gain, ducking smoothly around each peak that would then pass the ceiling.</summary>
    public static void Limit(float[][] channels, float gain, bool loop)
    {
        var length = channels[0].Length;
        var cut = new float[length];
        foreach (var channel in channels)
        {
            for (var i = 0; i < length; i++)
                cut[i] = MathF.Max(cut[i], 1 - Ceiling / MathF.Abs(channel[i] * gain));
        }

        // A loop is gone round twice, so that the ducking carries across its seam.
        var steps = loop ? 2 * length : length;
        float release = Samples.DecayFactor(0.25f), attack = Samples.DecayFactor(0.012f);
        for (var i = 1; i < steps; i++)
            cut[i % length] = MathF.Max(cut[i % length], cut[(i - 1) % length] * release - 1e-9f);
        for (var i = steps - 2; i >= 0; i--)
            cut[i % length] = MathF.Max(cut[i % length], cut[(i + 1) % length] * attack - 1e-9f);

        foreach (var channel in channels)
        {
            for (var i = 0; i < length; i++)
                channel[i] *= gain * (1 - cut[i]);
        }
    }

    /// <summary>A 16-bit WAV file.</summary>
    public static byte[] Wav(float[][] channels)
    {
        var frameSize = channels.Length * sizeof(short);
        var dataSize = channels[0].Length * frameSize;
        var file = new byte[44 + dataSize];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // Size of the format chunk.
        writer.Write((short)1); // Plain integer samples.
        writer.Write((short)channels.Length);
        writer.Write(Samples.Rate);
        writer.Write(Samples.Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (var i = 0; i < channels[0].Length; i++)
        {
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        }

        return file;
    }
}
