using System.Globalization;

namespace Tumblekeep.Engine.Maths;

/// <summary>Red, green, blue and opacity, each from 0 to 1. In YAML, "#rrggbb" or "#rrggbbaa".</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var value))
            return false;
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As "#rrggbbaa", which rich text understands.</summary>
    public override string ToString() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{Byte(A):x2}";

    /// <summary>Four bytes with red lowest, as the graphics card takes them.</summary>
    internal uint Pack() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

/// <summary>A colour over time, through keys in time order. In YAML, [[0, "#ffffff"], [1, "#ff000000"]].</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys)
{
    public Color Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time));
        return keys[^1].Color;
    }
}
