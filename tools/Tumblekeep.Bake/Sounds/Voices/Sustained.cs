using Tumblekeep.Bake.Sounds.Signal;

namespace Tumblekeep.Bake.Sounds.Voices;

/// <summary>A held tone, blown, bowed or sung, by one player or a whole section.</summary>
internal sealed class Sustained : Voice
{
    const int TableSize = 2048;
    const float HighestHz = 15000;

    static readonly float[] Sine = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    /// <summary>The strength of each harmonic; none gives all of them, falling off as in a bowed string.</summary>
    public float[]? Harmonics { get; init; }

    public int Players { get; init; } = 1;

    /// <summary>Semitones by which each player wanders off pitch, which is what makes a section sound wide and alive.</summary>
    public float Drift { get; init; } = 0.03f;

    protected override float[] Generate(float[] pitch, Random random)
    {
        var table = OnePeriod((int)(HighestHz / pitch.Max()), random);
        var samples = new float[pitch.Length];
        for (var player = 0; player < Players; player++)
        {
            var lean = Players == 1 ? 0 : Drift * (2f * player / (Players - 1) - 1);
            var wander = Enumerable.Range(0, 2 + pitch.Length / Samples.In(0.09))
                .Select(_ => Samples.Ratio(lean + random.Within(Drift))).ToArray();
            // The first player leads; equals would now and then cancel each other out.
            var strength = player == 0 ? 1 : 0.6f;
            var phase = random.NextDouble() * TableSize;
            for (var i = 0; i < samples.Length; i++)
            {
                var index = (int)phase;
                samples[i] += strength * float.Lerp(table[index % TableSize], table[(index + 1) % TableSize], (float)(phase - index));
                phase += pitch[i] * wander.At((float)i / samples.Length) * TableSize / Samples.Rate;
            }
        }

        return samples;
    }

    float[] OnePeriod(int mostHarmonics, Random random)
    {
        var table = new float[TableSize];
        for (var harmonic = 1; harmonic <= Math.Min(mostHarmonics, Harmonics?.Length ?? TableSize / 8); harmonic++)
        {
            var strength = Harmonics?[harmonic - 1] ?? 1f / harmonic;
            var shift = random.Next(TableSize / 4);
            for (var i = 0; i < TableSize; i++)
                table[i] += strength * Sine[(i * harmonic + shift) % TableSize];
        }

        return table;
    }
}
