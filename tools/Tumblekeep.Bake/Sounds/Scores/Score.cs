using Tumblekeep.Bake.Sounds.Voices;

namespace Tumblekeep.Bake.Sounds.Scores;

internal enum Bus { Effects, Music }

/// <summary>How one sound event is made, and how the game should play it.</summary>
internal abstract class Score
{
    public Bus Bus { get; init; }

    /// <summary>Decibels below full scale that the finished sound is brought to.</summary>
    public float Loudness { get; init; } = -18;

    /// <summary>The playing volume. Below 1 it leaves the mixer room for several sounds at once.</summary>
    public float Volume { get; init; } = 0.8f;

    /// <summary>The share by which the game may vary the pitch each time.</summary>
    public float PitchJitter { get; init; }

    /// <summary>How many performances to bake, for the game to choose among.</summary>
    public int Variants { get; init; } = 1;

    /// <summary>Seconds that the room rings.</summary>
    public float Room { get; init; } = 0.8f;

    public virtual bool Loops => false;

    /// <summary>One finished performance, as one channel or two.</summary>
    public abstract float[][] Perform(Orchestra orchestra, Random random);
}
