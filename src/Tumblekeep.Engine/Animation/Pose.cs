namespace Tumblekeep.Engine.Animation;

/// <summary>What a clip lays over a node: an offset, a turn in degrees (anticlockwise), a scale and a tint.</summary>
public readonly record struct Pose(Vector2 Offset, float Angle, Vector2 Scale, Color Tint)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, Color.White);

    public static Pose Lerp(Pose a, Pose b, float t) =>
        new(Vector2.Lerp(a.Offset, b.Offset, t), float.Lerp(a.Angle, b.Angle, t),
            Vector2.Lerp(a.Scale, b.Scale, t), Color.Lerp(a.Tint, b.Tint, t));
}
