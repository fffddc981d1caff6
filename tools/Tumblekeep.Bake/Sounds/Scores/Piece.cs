/*
 * Renders a score of tracks and sections to finished samples. Perform checks the part names, then
 * MixDown has each track play the notes that NotesOf gathers for it and adds one shared
 * reverberation. The mix is filtered, folded to mono for the effects bus, wrapped or trimmed, and
 * only then brought to its loudness, since each earlier step changes the level.
 */
using Tumblekeep.Bake.Sounds.Signal;
using Tumblekeep.Bake.Sounds.Voices;

namespace Tumblekeep.Bake.Sounds.Scores;

/// <summary>A piece of music: tracks playing sections one after another. Stereo on the music bus, mono on the other.</summary>
internal sealed class Piece : Score
{
    const float LongestRing = 4;

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init; } = 100;

    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Note lengths are written in steps.</summary>
    public int StepsPerBeat { get; init; } = 2;

    /// <summary>Decibels added to the treble of the whole mix.</summary>
    public float Brightness { get; init; } = 3.5f;

    public bool Loop { get; init; }
    public Dictionary<string, Track> Tracks { get; init; } = [];
    public List<Section> Sections { get; init; } = [];

    public override bool Loops => Loop;

    int StepsPerBar => BeatsPerBar * StepsPerBeat;
    /// <summary>
    /// At a tempo of 100 with 2 steps a beat, a step lasts 60 / 100 / 2 = 0.3 seconds.
    /// </summary>
    double StepSeconds => 60.0 / Tempo / StepsPerBeat;

    public override float[][] Perform(Orchestra orchestra, Random random)
    {
        // MixDown goes through Tracks alone, so a part under a misspelled name would otherwise be
        // dropped in silence.
        if (Sections.SelectMany(section => section.Parts.Keys).FirstOrDefault(name => !Tracks.ContainsKey(name)) is { } stranger)
            throw new InvalidDataException($"there is no track called '{stranger}'");

        var length = Samples.In(Sections.Sum(section => section.Bars) * StepsPerBar * StepSeconds);
        var channels = Array.ConvertAll(
            MixDown(length + Samples.In(LongestRing + Room), orchestra, random),
            channel => Mastering.Brighten(Mastering.WithoutRumble(channel), Brightness));
        if (Bus == Bus.Effects)
            channels = [[.. channels[0].Zip(channels[1], (left, right) => left + right)]];
        // A loop keeps exactly its written length, its tail folded onto the start; other pieces
        // keep their tail until it fades out.
        channels = Loop ? Array.ConvertAll(channels, channel => Mastering.Wrap(channel, length)) : Mastering.Trim(channels);
        Mastering.Limit(channels, Samples.Gain(Loudness - Signal.Loudness.Average(channels)), Loop);
        return channels;
    }

    float[][] MixDown(int length, Orchestra orchestra, Random random)
    {
        float[][] mix = [new float[length], new float[length]];
        var send = new float[length];
        foreach (var (name, track) in Tracks)
        {
            foreach (var (channel, played) in mix.Zip(track.Perform(NotesOf(name), length, orchestra, random)))
            {
                channel.Mix(played);
                // Half from each side makes the mono send the mean of left and right, times the
                // track's share.
                send.Mix(played, track.Reverb / 2);
            }
        }

        foreach (var (channel, hall) in mix.Zip(Reverb.Of(send, Room)))
            channel.Mix(hall);
        return mix;
    }

    List<Placed> NotesOf(string track)
    {
        var notes = new List<Placed>();
        var firstStep = 0;
        foreach (var section in Sections)
        {
            foreach (var (note, step, chord) in section.Read(track, StepsPerBar))
            {
                var (start, seconds) = ((firstStep + step) * StepSeconds, (float)(note.Steps * StepSeconds));
                // A rest has no pitches and adds nothing here; Read has already counted its steps.
                notes.AddRange(note.Pitches.Select(pitch => new Placed(pitch, chord, start, seconds, section.Level + note.Accent)));
            }

            // Advances even where the track has no part, which leaves it silent for that section.
            firstStep += section.Bars * StepsPerBar;
        }

        return notes.Count > 0 ? notes : throw new InvalidDataException($"the track '{track}' never plays");
    }
}
