namespace Tumblekeep.Engine.Maths;

/// <summary>Seeded random numbers that are the same on every machine, so that a seed replays a run.</summary>
public sealed class RandomStream(ulong seed, ulong stream = 0)
{
    private ulong state = Mix(seed) ^ Mix(~stream);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The upper end is excluded; an empty range gives its lower end.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Guid NewGuid()
    {
        byte[] bytes = [.. BitConverter.GetBytes(Next()), .. BitConverter.GetBytes(Next())];
        bytes[7] = (byte)(bytes[7] & 0x0f | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3f | 0x80);
        return new Guid(bytes);
    }

    internal static ulong Mix(ulong value)
    {
        value = (value ^ value >> 30) * 0xbf58476d1ce4e5b9;
        value = (value ^ value >> 27) * 0x94d049bb133111eb;
        return value ^ value >> 31;
    }

    private ulong Next() => Mix(state += 0x9e3779b97f4a7c15);
}

/// <summary>The current world's random streams. They are separate so that a new sparkle never changes a fight.</summary>
public static class Rng
{
    public static RandomStream Rules => World.Current.RulesRandom;
    public static RandomStream Cosmetic => World.Current.CosmeticRandom;
}
