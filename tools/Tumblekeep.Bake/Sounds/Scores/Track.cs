using Tumblekeep.Bake.Sounds.Signal;
using Tumblekeep.Bake.Sounds.Voices;

namespace Tumblekeep.Bake.Sounds.Scores;

/// <summary>A written note placed in its piece. Times are in seconds.</summary>
internal readonly record struct Placed(string Pitch, Chord Chord, double Start, float Seconds, float Level);

/// <summary>One player of a piece, and their place in the mix.</summary>
internal sealed class Track
{
    // A few takes of each note, rendered once and reused, keep repeats from sounding mechanical and the bake quick.
    const int Takes = 3;
    const float LatestSeconds = 0.008f, UnevenDecibels = 1.2f;

    public string Play { get; init; } = "";

    /// <summary>How loud the track is while it plays, in decibels relative to the other tracks.</summary>
    public float Level { get; init; }

    /// <summary>From -1 for left to 1 for right.</summary>
    public float Pan { get; init; }

    /// <summary>Plays the part twice, once on each side, in place of panning it.</summary>
    public bool Wide { get; init; }

    public float Reverb { get; init; } = 0.35f;

    /// <summary>The lowest note from which chords and degrees are built.</summary>
    public string Register { get; init; } = "C3";

    public int Transpose { get; init; }

    /// <summary>The share of its written length that a note is held.</summary>
    public float Legato { get; init; } = 0.97f;

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; init; }

    /// <summary>The track alone, left and right, at its level.</summary>
    public float[][] Perform(List<Placed> notes, int length, Orchestra orchestra, Random random)
    {
        var left = Take(notes, length, orchestra[Play], random);
        var right = Wide ? Take(notes, length, orchestra[Play], random) : [.. left];
        var gain = Samples.Gain(Level - Loudness.Average([left]));
        var angle = (Pan + 1) * MathF.PI / 4;
        left.Scale(gain * MathF.Cos(angle));
        right.Scale(gain * MathF.Sin(angle));
        return [left, right];
    }

    float[] Take(List<Placed> notes, int length, Instrument instrument, Random random)
    {
        var samples = new float[length];
        var recorded = new Dictionary<(Note, int), float[]>();
        foreach (var placed in notes)
        {
            var start = placed.Start + random.NextSingle() * LatestSeconds;
            foreach (var key in Keys(placed, instrument))
            {
                var note = new Note(key + Transpose, placed.Seconds * Legato);
                var take = (note, random.Next(Takes));
                if (!recorded.TryGetValue(take, out var sound))
                    recorded[take] = sound = instrument.Play(note, random);
                samples.Mix(sound, Samples.Gain(placed.Level + random.Within(UnevenDecibels)), Samples.In(start));
                start += Strum;
            }
        }

        return samples;
    }

    int[] Keys(Placed placed, Instrument instrument) => placed.Pitch switch
    {
        "x" => [instrument.Key],
        "c" => [.. placed.Chord.Voicing(Notation.Key(Register)).Order()],
        var word when int.TryParse(word, out var degree) => [placed.Chord.Degree(degree, Notation.Key(Register))],
        var name => [Notation.Key(name)],
    };
}
