/*
 * Bakes scores and listens to the results as samples, checking level, tuning, loop seams and what
 * the codec keeps. The tests bake into a Workshop, either the game's own scores or a short one
 * written on the spot, and Read turns the baked file into one float array per channel. Compressed
 * files go through Decode, which the codec test also calls directly on a stream in memory. The
 * measurements use tolerances, because synthesis and lossy compression give no exact values to
 * compare.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using NVorbis;
using Tumblekeep.Bake.Pipeline;
using Tumblekeep.Bake.Sounds;
using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Tests;

public sealed class SoundTests : IDisposable
{
    // The project file copies the game's scores next to the tests.
    static readonly string GameContent = Path.Combine(AppContext.BaseDirectory, "scores");

    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheGamesSoundsAreCleanAndItsLoopsSeamless()
    {
        // The sources come from the game's folder, but the output still goes to the shop.
        Assert.Empty(shop.Bake(Baker.Sounds, GameContent).Faults);
        var sounds = Json.Read<Dictionary<string, SoundEntry>>(shop.Output("sounds.json"))!.Values;
        // Without a loop among the sounds, the seam check below would pass by never running.
        Assert.Contains(sounds, sound => sound.Loop);

        Assert.All(sounds, sound => Assert.All(sound.Files, file =>
        {
            var isCompressed = Path.GetExtension(file) == ".ogg";
            // Music is compressed at any length, other sounds only above 3 seconds: an effect of 2
            // seconds is a .wav, one of 4 an .ogg.
            Assert.Equal(sound.Bus == "music" || sound.Seconds > 3, isCompressed);
            var channels = Read(file);
            Assert.Equal(sound.Bus == "music" ? 2 : 1, channels.Length);
            foreach (var samples in channels)
            {
                // The lower bound catches silence, the upper one a sound too close to clipping.
                // The average shows a constant offset.
                Assert.InRange(samples.Peak(), 0.1f, 0.9f);
                Assert.InRange(samples.Average(), -0.002f, 0.002f);
                // A loop runs on into its own start, so it need not end in silence. Other sounds
                // must, or they would click; the codec is granted a small error.
                if (sound.Loop)
                    AssertSeamless(samples);
                else
                    Assert.InRange(samples[^1], isCompressed ? -0.001f : 0, isCompressed ? 0.001f : 0);
            }
        }));
    }

    [Theory]
    [InlineData("harp", "A6", 1760)]
    [InlineData("bass", "A1", 55)]
    [InlineData("marimba", "C4", 261.63)]
    [InlineData("flute", "F#5", 739.99)]
    [InlineData("clarinet", "Bb3", 233.08)]
    public void InstrumentsPlayInTune(string instrument, string note, double hz)
    {
        shop.Write("audio/instruments.yaml", File.ReadAllText(Path.Combine(GameContent, "audio", "instruments.yaml")));
        // The note is dry and short, which keeps the pitch clear and the file below the length
        // that is compressed, hence Note.wav.
        shop.Write("audio/note.yaml", $"Note: !Effect {{ reverb: 0, cues: [{{ play: {instrument}, notes: {note}, for: 0.6 }}] }}");
        shop.Bake(Baker.Sounds);

        var samples = Read("Note.wav")[0];
        // Tries 121 pitches from 120 cents below the note to 120 above, in steps of 2, and takes
        // the one that resonates most. A semitone is 100 cents, so a neighbouring note would be
        // found and fail.
        var centsOff = Enumerable.Range(-60, 121).Select(step => step * 2).MaxBy(cents => Strength(samples, hz * Math.Pow(2, cents / 1200.0)));
        Assert.InRange(centsOff, -8, 8);
    }

    [Fact]
    public void ALoopBeginsWithTheRingOfItsLastNote()
    {
        shop.Write("audio/instruments.yaml", "gong: { voices: [ !Struck { modes: [[1, 1, 9]], hold: 2, release: 1 } ] }");
        // Seven steps of rest, then one stroke that rings past the end. Nothing else sounds, so
        // the start is silent unless that ring is carried round to it.
        shop.Write("audio/loop.yaml", """
            Round: !Piece { loop: true, tempo: 60, tracks: { a: { play: gong } }, sections: [{ chords: D, parts: { a: r:7 x } }] }
            """);
        shop.Bake(Baker.Sounds);

        var samples = Read("Round.ogg")[0];
        // Four beats at tempo 60 are 4 seconds: the ring must not lengthen the loop.
        Assert.Equal(4 * Samples.Rate, samples.Length);
        Assert.InRange(samples[..500].Peak() / samples[^500..].Peak(), 0.8f, 1.2f);
    }

    [Fact]
    public void CompressionKeepsEveryChannelAndEverySample()
    {
        // A length that fills no whole block of the codec, and channels that differ in pitch and level.
        var length = Samples.In(1.2345);
        float[][] channels =
        [
            [.. Enumerable.Range(0, length).Select(i => 0.5f * MathF.Sin(MathF.Tau * 440 * i / Samples.Rate))],
            [.. Enumerable.Range(0, length).Select(i => 0.2f * MathF.Sin(MathF.Tau * 660 * i / Samples.Rate))],
        ];
        var decoded = Decode(new MemoryStream(Vorbis.Encode(Mastering.Wav(channels))));
        Assert.Equal(2, decoded.Length);
        foreach (var (original, heard) in channels.Zip(decoded))
        {
            Assert.Equal(original.Length, heard.Length);
            var noise = original.Zip(heard, (a, b) => (a - b) * (a - b)).Sum();
            var signal = original.Sum(a => a * a);
            // A power ratio of 1000 is 30 dB. Swapped or shifted channels would fail here, as the
            // error would be about as strong as the signal.
            Assert.True(signal / noise > 1000, $"only {10 * Math.Log10(signal / noise):0.#} dB above the codec's noise");
        }
    }

    static void AssertSeamless(float[] samples)
    {
        Assert.True(samples.Length >= 30 * Samples.Rate);
        var leadUp = samples[^300..];
        // Pairs each of the last 300 samples with its successor. The jump from end to start may be
        // at most half as large again: 0.03 where the steepest step is 0.02.
        var steepest = leadUp.Zip(leadUp[1..], (before, after) => MathF.Abs(after - before)).Max();
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 1.5f * steepest);
    }

    /// <summary>
    /// One term of a Fourier transform: what sounds at this frequency adds up, the rest largely
    /// cancels. The sum is not divided by the length, so compare results only for the same samples.
    /// </summary>
    static double Strength(float[] samples, double hz) => samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hz * i / Samples.Rate))
        .Aggregate(Complex.Add).Magnitude;

    float[][] Read(string file)
    {
        if (Path.GetExtension(file) == ".ogg")
            return Decode(File.OpenRead(shop.Output("sounds/" + file)));
        var bytes = File.ReadAllBytes(shop.Output("sounds/" + file));
        // Expects 16-bit samples after a header of 44 bytes, with the channel count at byte 22.
        var interleaved = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44)).ToArray();
        var count = BitConverter.ToInt16(bytes, 22);
        return [.. Enumerable.Range(0, count).Select(channel => interleaved.Where((_, i) => i % count == channel).Select(s => s / 32768f).ToArray())];
    }

    static float[][] Decode(Stream ogg)
    {
        using var reader = new VorbisReader(ogg);
        Assert.Equal(Samples.Rate, reader.SampleRate);
        var interleaved = new List<float>();
        var buffer = new float[4096 * reader.Channels];
        // A read may fill only part of the buffer, so only that part is kept; zero marks the end.
        for (int read; (read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0;)
            interleaved.AddRange(buffer.AsSpan(0, read));
        var count = reader.Channels;
        // With two channels, samples 0, 2, 4 go to the first and 1, 3, 5 to the second.
        return [.. Enumerable.Range(0, count).Select(channel => interleaved.Where((_, i) => i % count == channel).ToArray())];
    }
}
