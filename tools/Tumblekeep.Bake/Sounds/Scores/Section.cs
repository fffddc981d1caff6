namespace Tumblekeep.Bake.Sounds.Scores;

/// <summary>A passage of a piece: its harmony, and what each track plays over it.</summary>
internal sealed class Section
{
    /// <summary>Bars of chord names, which set the section's length. The chords of a bar share it equally.</summary>
    public string Chords { get; init; } = "";

    /// <summary>Bars of notes by track name. A part shorter than the section repeats.</summary>
    public Dictionary<string, string> Parts { get; init; } = [];

    /// <summary>Decibels louder or softer than the other sections.</summary>
    public float Level { get; init; }

    public int Bars => Notation.Bars(Chords).Length;

    /// <summary>The notes of one part, each with its step from the start of the section and the chord it falls on.</summary>
    public IEnumerable<(Written Note, float Step, Chord Chord)> Read(string track, int stepsPerBar)
    {
        if (!Parts.TryGetValue(track, out var text))
            yield break;

        var harmony = Notation.Bars(Chords);
        var bars = Notation.Bars(text);
        if (bars.Length == 0 || harmony.Length % bars.Length != 0)
            throw new InvalidDataException($"the {bars.Length} bars of '{track}' do not fit a section of {harmony.Length}");

        for (var bar = 0; bar < harmony.Length; bar++)
        {
            var chords = Notation.Words(harmony[bar]).Select(Notation.Chord).ToArray();
            var step = 0f;
            foreach (var note in Notation.Bar(bars[bar % bars.Length], stepsPerBar))
            {
                yield return (note, bar * stepsPerBar + step, chords[(int)(step * chords.Length / stepsPerBar)]);
                step += note.Steps;
            }
        }
    }
}
