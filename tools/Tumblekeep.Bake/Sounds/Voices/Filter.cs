using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Sounds.Voices;

internal enum Pass { Low, Band, High, Boost }

/// <summary>A filter on a voice, tuned to <see cref="Hz"/> plus <see cref="Follow"/> times the pitch.</summary>
internal sealed class Filter
{
    /// <summary>Tunings change only every so many samples, which is too fine to hear.</summary>
    public const int ControlStep = 8;

    const float BoostAmount = 3;

    /// <summary><see cref="Pass.Boost"/> lets everything through and adds a resonance, like a body or a vowel.</summary>
    public Pass Pass { get; init; }

    public float Hz { get; init; }
    public float Follow { get; init; }
    public float Q { get; init; } = 0.707f;

    /// <summary>Octaves by which the tuning rises when the envelope is at full strength: louder is brighter.</summary>
    public float Open { get; init; }

    /// <summary>A curve in octaves over the whole note.</summary>
    public float[] Sweep { get; init; } = [0];

    public void Apply(float[] samples, float[] pitch, float[] envelope)
    {
        var resonator = new Resonator();
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlStep == 0)
                resonator.Tune((Hz + Follow * pitch[i]) * float.Exp2(Open * envelope[i] + Sweep.At((float)i / samples.Length)), Q);
            var (low, band, high) = resonator.Next(samples[i]);
            samples[i] = Pass switch
            {
                Pass.Low => low,
                Pass.Band => band,
                Pass.High => high,
                _ => samples[i] + band * BoostAmount,
            };
        }
    }
}
