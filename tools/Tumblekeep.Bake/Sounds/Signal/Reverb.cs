namespace Tumblekeep.Bake.Sounds.Signal;

/// <summary>A stereo hall: all-pass diffusers feeding eight damped delay lines that are mixed back into one another.</summary>
internal static class Reverb
{
    const float Diffusion = 0.65f, Brightness = 0.62f;

    // Primes, so that the echoes never line up.
    static readonly int[] DiffuserLengths = [149, 241, 373, 557];
    static readonly int[] LineLengths = [1031, 1327, 1601, 1879, 2207, 2549, 2903, 3347];

    /// <summary>The reverberation alone, about as loud as the input and as long: leave room for the tail.</summary>
    public static float[][] Of(float[] input, float seconds)
    {
        var diffused = Diffuse(input);
        var lines = LineLengths.Select(length => new float[length]).ToArray();
        var losses = LineLengths.Select(length => MathF.Pow(Samples.DecayFactor(seconds), length)).ToArray();
        var level = 0.5f * MathF.Sqrt(1 - losses.Average(loss => loss * loss));
        var echoes = new float[lines.Length];
        float[][] output = [new float[input.Length], new float[input.Length]];

        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += (lines[n][i % lines[n].Length] - echoes[n]) * Brightness;
                sum += echoes[n];
                output[n % 2][i] += echoes[n] * (n % 4 < 2 ? level : -level);
            }

            // A Householder reflection spreads every echo over all the lines without adding energy.
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = diffused[i] + (echoes[(n + 1) % lines.Length] - 2 * sum / lines.Length) * losses[n];
        }

        return output;
    }

    static float[] Diffuse(float[] input)
    {
        var rumble = new Resonator(180);
        var samples = Array.ConvertAll(input, sample => rumble.Next(sample).High + 1e-15f);
        foreach (var length in DiffuserLengths)
        {
            var line = new float[length];
            for (var i = 0; i < samples.Length; i++)
            {
                var delayed = line[i % length];
                line[i % length] = samples[i] + delayed * Diffusion;
                samples[i] = delayed - line[i % length] * Diffusion;
            }
        }

        return samples;
    }
}
