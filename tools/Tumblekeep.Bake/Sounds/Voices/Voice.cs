using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Sounds.Voices;

/// <summary>A source of sound with its pitch movement, filters and envelope. Times are in seconds.</summary>
internal abstract class Voice
{
    /// <summary>Decibels, relative to the other voices of the instrument.</summary>
    public float Level { get; init; }

    public float Delay { get; init; }

    /// <summary>Holds the voice this long whatever the note's length, as for anything struck and left to ring.</summary>
    public float? Hold { get; init; }

    public float Attack { get; init; } = 0.001f;

    /// <summary>The time it takes to settle from full strength to <see cref="Sustain"/>; none keeps full strength.</summary>
    public float? Decay { get; init; }

    public float Sustain { get; init; }
    public float Release { get; init; } = 0.03f;

    /// <summary>A curve of strength over the whole note, on top of the envelope.</summary>
    public float[] Swell { get; init; } = [1];

    /// <summary>A beating of the strength; depth is from 0 to 1.</summary>
    public Wobble? Flutter { get; init; }

    public float Transpose { get; init; }

    /// <summary>Semitones off pitch at which the note starts; it arrives after about <see cref="SlideTime"/>.</summary>
    public float Slide { get; init; }

    public float SlideTime { get; init; } = 0.1f;

    /// <summary>A beating of the pitch; depth is in semitones.</summary>
    public Wobble? Vibrato { get; init; }

    public List<Filter> Filters { get; init; } = [];

    /// <summary>Saturation: 1 is warm, 5 is crunchy.</summary>
    public float Drive { get; init; }

    public float[] Play(Note note, Random random)
    {
        var envelope = Envelope(Hold ?? note.Seconds);
        var pitch = Pitch(note, envelope.Length);
        var samples = Generate(pitch, random);
        foreach (var filter in Filters)
            filter.Apply(samples, pitch, envelope);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= envelope[i];

        samples.Saturate(Drive);
        samples.Scale(Samples.Gain(-Loudness.Loudest(samples, 0.05f)));
        return samples;
    }

    /// <summary>The raw sound, at any level, for a pitch given in hertz at every sample.</summary>
    protected abstract float[] Generate(float[] pitch, Random random);

    float[] Envelope(float held)
    {
        var envelope = new float[Samples.In(held + Release)];
        var factor = Decay is { } decay ? Samples.DecayFactor(decay) : 1;
        var excess = 1 - Sustain;
        for (var i = 0; i < envelope.Length; i++)
        {
            var time = (float)i / Samples.Rate;
            var rise = time < Attack ? MathF.Sin(time / Attack * MathF.PI / 2) : 1;
            var fall = time > held ? 1 - (time - held) / Release : 1;
            if (time >= Attack && excess > 1e-6f)
                excess *= factor;
            var flutter = Flutter is null ? 1 : 1 + Flutter.At(time);
            envelope[i] = rise * (Sustain + excess) * fall * fall * fall * flutter * Swell.At((float)i / envelope.Length);
        }

        return envelope;
    }

    float[] Pitch(Note note, int length)
    {
        const int concertKey = 69, concertHz = 440;
        var pitch = new float[length];
        for (var i = 0; i < length; i += Filter.ControlStep)
        {
            var time = (float)i / Samples.Rate;
            var key = note.Key + Transpose + Slide * MathF.Exp(-3 * time / SlideTime)
                + (Vibrato?.At(time) ?? 0) + (note.Bend?.At(MathF.Min(1, time / note.Seconds)) ?? 0);
            Array.Fill(pitch, concertHz * Samples.Ratio(key - concertKey), i, Math.Min(Filter.ControlStep, length - i));
        }

        return pitch;
    }
}

/// <summary>A slow oscillation that grows to its depth during <see cref="Onset"/>.</summary>
internal sealed class Wobble
{
    public float Depth { get; init; }
    public float Hz { get; init; } = 5.2f;
    public float Onset { get; init; }

    public float At(float time) => Depth * (time < Onset ? time / Onset : 1) * MathF.Sin(MathF.Tau * Hz * time);
}
