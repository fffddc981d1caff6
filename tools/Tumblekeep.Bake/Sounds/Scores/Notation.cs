using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblekeep.Bake.Sounds.Scores;

/// <summary>One written note or rest. Times are in steps.</summary>
/// <param name="Pitches">What to play, as written; empty for a rest.</param>
/// <param name="Accent">Decibels louder or softer than the other notes.</param>
internal sealed record Written(string[] Pitches, float Steps, float Accent);

/// <summary>Reads the shorthand that scores are written in; docs/sound.md describes it.</summary>
internal static partial class Notation
{
    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static string[] Bars(string text) => text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The key of a name such as <c>F#4</c>, with middle C at 60.</summary>
    public static int Key(string name) => NoteName().Match(name) is { Success: true } match
        ? PitchClass(match.Groups["note"].Value) + 12 * (match.Groups["octave"].Value[0] - '0' + 1)
        : throw new InvalidDataException($"'{name}' is not a note");

    public static Chord Chord(string name) => ChordName().Match(name) is { Success: true } match
        ? new Chord(PitchClass(match.Groups["note"].Value), IsMinor: match.Groups["minor"].Success)
        : throw new InvalidDataException($"'{name}' is not a chord");

    /// <summary>Reads one bar, which must be exactly full.</summary>
    public static List<Written> Bar(string text, int steps)
    {
        var notes = Words(text).Select(Word).ToList();
        var filled = notes.Sum(note => note.Steps);
        return MathF.Abs(filled - steps) < 0.01f
            ? notes
            : throw new InvalidDataException($"the bar '{text}' has {filled} steps, not {steps}");
    }

    static Written Word(string word)
    {
        if (WrittenNote().Match(word) is not { Success: true, Groups: var groups })
            throw new InvalidDataException($"'{word}' is neither a note nor a rest");
        return new Written(
            groups["pitches"].Value is "r" ? [] : groups["pitches"].Value.Split('+'),
            groups["steps"].Success ? float.Parse(groups["steps"].Value, CultureInfo.InvariantCulture) : 1,
            groups["accent"].Value switch { "!" => 3, "?" => -6, _ => 0 });
    }

    static int PitchClass(string note) => "C D EF G A B".IndexOf(note[0]) + note[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^(?<note>[A-G][#b]?)(?<octave>[0-8])$")]
    private static partial Regex NoteName();

    [GeneratedRegex("^(?<note>[A-G][#b]?)(?<minor>m)?$")]
    private static partial Regex ChordName();

    [GeneratedRegex(@"^(?<pitches>[\w#+]+)(:(?<steps>\d+(\.\d+)?))?(?<accent>[!?])?$")]
    private static partial Regex WrittenNote();
}

/// <summary>A major or minor triad. A register is the lowest key that a part may start from.</summary>
internal readonly record struct Chord(int Root, bool IsMinor)
{
    int Third => IsMinor ? 3 : 4;

    /// <summary>The inversion that lies nearest above the register, so that voices move little from chord to chord.</summary>
    public int[] Voicing(int register) => [Above(Root, register), Above(Root + Third, register), Above(Root + 7, register)];

    /// <summary>The key of a degree counted from the root: 1, 2, 3 and 5, and the same octaves higher (8, 9, 10, 12, 15...).</summary>
    public int Degree(int degree, int register) => Above(Root, register) + (degree - 1) / 7 * 12 + ((degree - 1) % 7) switch
    {
        0 => 0,
        1 => 2,
        2 => Third,
        4 => 7,
        _ => throw new InvalidDataException($"{degree} is not a degree of a chord"),
    };

    static int Above(int pitchClass, int register) => register + ((pitchClass - register) % 12 + 12) % 12;
}
