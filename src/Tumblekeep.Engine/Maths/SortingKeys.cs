namespace Tumblekeep.Engine.Maths;

/// <summary>Numbers as unsigned keys in the same order, so that a sort compares plain integers.</summary>
internal static class SortingKeys
{
    /// <summary>Any number but not-a-number, in order, -0 just below 0; <see cref="ToFloat"/> gives it back bit for bit.</summary>
    public static uint Of(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x80000000) != 0 ? ~bits : bits | 0x80000000;
    }

    public static float ToFloat(uint key) => BitConverter.UInt32BitsToSingle((key & 0x80000000) != 0 ? key & 0x7FFFFFFF : ~key);

    public static uint Of(int value) => (uint)value ^ 0x80000000;
}
