using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Sounds.Voices;

/// <summary>Noise for filters to shape into breath, wind, water, fire or gravel.</summary>
internal sealed class Noise : Voice
{
    /// <summary>Breaks the noise into about this many crackles a second; none leaves it smooth.</summary>
    public float? Crackles { get; init; }

    protected override float[] Generate(float[] pitch, Random random)
    {
        var samples = new float[pitch.Length];
        var crackleDecay = Samples.DecayFactor(0.012f);
        var strength = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (Crackles is { } rate)
                strength = random.NextSingle() < rate / Samples.Rate ? 0.2f + random.NextSingle() : strength * crackleDecay + 1e-5f;
            samples[i] = random.Within(strength);
        }

        return samples;
    }
}
