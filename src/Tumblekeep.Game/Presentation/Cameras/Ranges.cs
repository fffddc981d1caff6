namespace Tumblekeep.Game.Presentation;

/// <summary>A number with limits, applied when asked.</summary>
public sealed class FloatRange(float value, float min, float max)
{
    public float value = value, min = min, max = max;

    public FloatRange(float value) : this(value, 0, 0) { }

    public FloatRange(float min, float max) : this(0, min, max) { }

    public void ClampValue() => value = Math.Clamp(value, min, max);

    public void ClampValuePolar() => value = HelperClass.ClampAngle(value, min, max);
}

/// <summary>A vector with limits for each component, applied when asked.</summary>
public sealed class Vector3Range(Vector3 value, Vector3 min, Vector3 max)
{
    public Vector3 value = value, min = min, max = max;

    public Vector3Range() : this(Vector3.NegativeInfinity, Vector3.PositiveInfinity) { }

    public Vector3Range(Vector3 value) : this(value, Vector3.Zero, Vector3.Zero) { }

    public Vector3Range(Vector3 min, Vector3 max) : this(Vector3.Zero, min, max) { }

    public void ClampValue() => value = Vector3.Clamp(value, min, max);

    public void ClampValuePolar() => value = new Vector3(
        HelperClass.ClampAngle(value.X, min.X, max.X),
        HelperClass.ClampAngle(value.Y, min.Y, max.Y),
        HelperClass.ClampAngle(value.Z, min.Z, max.Z));
}

/// <summary>The geometry that the camera rig needs.</summary>
public static class HelperClass
{
    /// <summary>Limits of 0 and 360 mean a full turn, and wrap the angle once instead of stopping it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (min != 0 || max != 360) angle = Math.Clamp(angle, min, max);
        else if (angle > 360) angle -= 360;
        else if (angle < 0) angle += 360;
        return angle == 360 ? 0 : angle;
    }

    /// <summary>The eight corners: the lower four first, x changing fastest.</summary>
    public static Vector3[] GetBoundVertexPositions(Bounds bounds) =>
        [.. Enumerable.Range(0, 8).Select(corner => bounds.Min + bounds.Size * new Vector3(corner & 1, corner >> 2, corner >> 1 & 1))];
}
