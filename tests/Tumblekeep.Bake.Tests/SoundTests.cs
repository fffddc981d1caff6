using System.Numerics;
using System.Runtime.InteropServices;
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
        Assert.Empty(shop.Bake(Baker.Sounds, GameContent).Faults);
        var sounds = Json.Read<Dictionary<string, SoundEntry>>(shop.Output("sounds.json"))!.Values;
        Assert.Contains(sounds, sound => sound.Loop);

        Assert.All(sounds, sound => Assert.All(sound.Files, file =>
        {
            var channels = Read(file);
            Assert.Equal(sound.Bus == "music" ? 2 : 1, channels.Length);
            foreach (var samples in channels)
            {
                Assert.InRange(samples.Peak(), 0.1f, 0.9f);
                Assert.InRange(samples.Average(), -0.002f, 0.002f);
                if (sound.Loop)
                    AssertSeamless(samples);
                else
                    Assert.Equal(0, samples[^1]);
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
        shop.Write("audio/note.yaml", $"Note: !Effect {{ reverb: 0, cues: [{{ play: {instrument}, notes: {note}, for: 0.6 }}] }}");
        shop.Bake(Baker.Sounds);

        var samples = Read("Note.wav")[0];
        var centsOff = Enumerable.Range(-60, 121).Select(step => step * 2).MaxBy(cents => Strength(samples, hz * Math.Pow(2, cents / 1200.0)));
        Assert.InRange(centsOff, -8, 8);
    }

    [Fact]
    public void ALoopBeginsWithTheRingOfItsLastNote()
    {
        shop.Write("audio/instruments.yaml", "gong: { voices: [ !Struck { modes: [[1, 1, 9]], hold: 2, release: 1 } ] }");
        shop.Write("audio/loop.yaml", """
            Round: !Piece { loop: true, tempo: 60, tracks: { a: { play: gong } }, sections: [{ chords: D, parts: { a: r:7 x } }] }
            """);
        shop.Bake(Baker.Sounds);

        var samples = Read("Round.wav")[0];
        Assert.Equal(4 * Samples.Rate, samples.Length);
        Assert.InRange(samples[..500].Peak() / samples[^500..].Peak(), 0.8f, 1.2f);
    }

    static void AssertSeamless(float[] samples)
    {
        Assert.True(samples.Length >= 30 * Samples.Rate);
        var leadUp = samples[^300..];
        var steepest = leadUp.Zip(leadUp[1..], (before, after) => MathF.Abs(after - before)).Max();
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 1.5f * steepest);
    }

    static double Strength(float[] samples, double hz) => samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hz * i / Samples.Rate))
        .Aggregate(Complex.Add).Magnitude;

    float[][] Read(string file)
    {
        var bytes = File.ReadAllBytes(shop.Output("sounds/" + file));
        var interleaved = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44)).ToArray();
        var count = BitConverter.ToInt16(bytes, 22);
        return [.. Enumerable.Range(0, count).Select(channel => interleaved.Where((_, i) => i % count == channel).Select(s => s / 32768f).ToArray())];
    }
}
