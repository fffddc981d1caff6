using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Sounds.Voices;

/// <summary>A body that rings in a few modes when hit: a bar, a bell, a drum skin, a die, a stone.</summary>
internal sealed class Struck : Voice
{
    const float HighestHz = 16000;

    /// <summary>For each mode: its ratio to the pitch, its strength, and the seconds it rings.</summary>
    public List<float[]> Modes { get; init; } = [];

    /// <summary>How much the modes' strengths differ from one blow to the next, from 0 to 1.</summary>
    public float Uneven { get; init; } = 0.15f;

    protected override float[] Generate(float[] pitch, Random random)
    {
        var samples = new float[pitch.Length];
        foreach (var mode in Modes)
        {
            if (mode is not [var ratio, var strength, var ring])
                throw new InvalidDataException("a mode is three numbers: ratio, strength and seconds");

            var amplitude = strength * (1 + random.Within(Uneven));
            var factor = Samples.DecayFactor(ring);
            var phase = 0f;
            for (var i = 0; i < samples.Length && amplitude > 1e-4f && pitch[i] * ratio < HighestHz; i++)
            {
                samples[i] += amplitude * MathF.Sin(MathF.Tau * phase);
                amplitude *= factor;
                phase += pitch[i] * ratio / Samples.Rate;
                phase -= MathF.Floor(phase);
            }
        }

        return samples;
    }
}
