using Tumblekeep.Bake.Sounds.Signal;
using Tumblekeep.Bake.Sounds.Voices;

namespace Tumblekeep.Bake.Sounds.Scores;

/// <summary>A sound effect: cues laid out in seconds.</summary>
internal sealed class Effect : Score
{
    const float LoudnessWindow = 0.15f;

    /// <summary>The share of reverberation, from 0 to 1.</summary>
    public float Reverb { get; init; } = 0.12f;

    /// <summary>Saturation of all the cues together, which welds the layers of a blow into one and gives it weight.</summary>
    public float Drive { get; init; }

    public List<Cue> Cues { get; init; } = [];

    public override float[][] Perform(Orchestra orchestra, Random random)
    {
        if (Cues.Count == 0)
            throw new InvalidDataException("an effect needs at least one cue");

        var dry = Samples.Join([.. Cues.SelectMany(cue => cue.Perform(orchestra, random))]);
        dry.Saturate(Drive);
        Array.Resize(ref dry, dry.Length + Samples.In(Room));
        dry.Mix(Signal.Reverb.Of(dry, Room)[0], Reverb);

        var channels = Mastering.Trim([Mastering.WithoutRumble(dry)]);
        Mastering.Limit(channels, Samples.Gain(Loudness - Signal.Loudness.Loudest(channels[0], LoudnessWindow)), loop: false);
        return channels;
    }
}

/// <summary>One instrument's share of an effect: a note, a chord, a run or a shower of blows.</summary>
internal sealed class Cue
{
    public string Play { get; init; } = "";

    /// <summary>Note names, played in turn; none plays the instrument's own pitch.</summary>
    public string? Notes { get; init; }

    /// <summary>How many times to go through the notes.</summary>
    public int Times { get; init; } = 1;

    public float At { get; init; }
    public float For { get; init; } = 0.2f;

    /// <summary>Seconds from one note to the next; 0 makes a chord.</summary>
    public float Every { get; init; }

    /// <summary>Each gap is this many times the last: below 1, something bounces to rest.</summary>
    public float Pace { get; init; } = 1;

    public float Level { get; init; }

    /// <summary>Decibels added at each further note.</summary>
    public float Fade { get; init; }

    /// <summary>A curve in semitones over each note.</summary>
    public float[]? Bend { get; init; }

    /// <summary>The share by which gaps and strengths vary by chance, from 0 to 1.</summary>
    public float Loose { get; init; }

    /// <summary>Semitones by which pitches vary by chance.</summary>
    public float Scatter { get; init; }

    public IEnumerable<(float[] Sound, float Gain, int Start)> Perform(Orchestra orchestra, Random random)
    {
        var instrument = orchestra[Play];
        int[] keys = Notes is null ? [instrument.Key] : [.. Notation.Words(Notes).Select(Notation.Key)];
        var (time, gap) = (At, Every);
        for (var n = 0; n < keys.Length * Times; n++)
        {
            var sound = instrument.Play(new Note(keys[n % keys.Length] + random.Within(Scatter), For, Bend), random);
            yield return (sound, Samples.Gain(Level + Fade * n) * (1 + random.Within(Loose)), Samples.In(time));
            time += gap * (1 + random.Within(Loose));
            gap *= Pace;
        }
    }
}
