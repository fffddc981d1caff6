/*
 * Blends four values, one from each whole-number corner around the point, and keeps no state, so
 * the same point gives the same noise.
 */
namespace Tumblekeep.Engine.Maths;

/// <summary>Smooth gradient noise.</summary>
public static class Noise
{
    /// <summary>Roughly from -1 to 1, and 0 wherever both coordinates are whole.</summary>
    public static float At(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (dx, dy) = (x - column, y - row);
        var below = float.Lerp(Slope(column, row, dx, dy), Slope(column + 1, row, dx - 1, dy), Fade(dx));
        var above = float.Lerp(Slope(column, row + 1, dx, dy - 1), Slope(column + 1, row + 1, dx - 1, dy - 1), Fade(dx));
        return float.Lerp(below, above, Fade(dy));
    }

    /// <summary>
    /// Runs from 0 to 1 and is level at both ends, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int column, int row, float dx, float dy)
    {
        // Without the cast to uint, a negative row would overwrite the column's bits.
        var hash = RandomStream.Mix(((ulong)(uint)column << 32 | (uint)row) + 1);
        return ((hash & 1) == 0 ? dx : -dx) + ((hash & 2) == 0 ? dy : -dy);
    }
}
