using Tumblekeep.Bake.Sounds.Scores;
using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Sounds.Voices;

/// <summary>One note to be sounded.</summary>
/// <param name="Key">Semitones, with middle C at 60.</param>
/// <param name="Bend">A curve in semitones over the length of the note.</param>
internal readonly record struct Note(float Key, float Seconds, float[]? Bend = null);

/// <summary>Voices that sound together. Every note comes out equally loud, so that scores alone decide the balance.</summary>
internal sealed class Instrument
{
    /// <summary>The note played when a score names none, as for a drum.</summary>
    public string Pitch { get; init; } = "A4";

    public List<Voice> Voices { get; init; } = [];

    public int Key => Notation.Key(Pitch);

    public float[] Play(Note note, Random random)
    {
        if (Voices.Count == 0)
            throw new InvalidDataException("an instrument needs at least one voice");
        return Samples.Join([.. Voices.Select(voice => (voice.Play(note, random), Samples.Gain(voice.Level), Samples.In(voice.Delay)))]);
    }
}

/// <summary>The instruments, by name.</summary>
internal sealed class Orchestra(Dictionary<string, Instrument> instruments)
{
    public Instrument this[string name] =>
        instruments.GetValueOrDefault(name) ?? throw new InvalidDataException($"there is no instrument called '{name}'");
}
