namespace Tumblekeep.Engine.Timing;

/// <summary>The usual tweens. All ease out unless told otherwise.</summary>
public static class Tweens
{
    private const int SamplesPerSmoothSegment = 10;

    public static Tween TweenMove(this Node node, Vector3 to, float seconds) =>
        Tween.Between(node, () => node.Position, to, seconds, Vector3.Lerp, value => node.Position = value);

    public static Tween TweenScale(this Node node, Vector3 to, float seconds) =>
        Tween.Between(node, () => node.LocalScale, to, seconds, Vector3.Lerp, value => node.LocalScale = value);

    /// <summary>Turns the shortest way to a local rotation.</summary>
    public static Tween TweenRotate(this Node node, Quaternion to, float seconds) =>
        Tween.Between(node, () => node.LocalRotation, to, seconds, Quaternion.Slerp, value => node.LocalRotation = value);

    /// <summary>Turns through local Euler angles, making whole turns where the angles go beyond 360.</summary>
    public static Tween TweenRotate(this Node node, Vector3 to, float seconds) =>
        Tween.Between(node, () => node.LocalEulerAngles, to, seconds, Vector3.Lerp, value => node.LocalEulerAngles = value);

    public static Tween TweenColor(this Renderer renderer, Color to, float seconds) =>
        Tween.Between(renderer.Node, () => renderer.Color, to, seconds, Color.Lerp, value => renderer.Color = value);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.Value(image.Node, () => image.Fill, to, seconds, value => image.Fill = value);

    /// <summary>Moves at an even pace from where the node is through the world points, in straight lines or a smooth curve.</summary>
    public static Tween TweenPath(this Node node, IReadOnlyList<Vector3> points, float seconds, bool smooth = false) =>
        new(node, seconds, () =>
        {
            List<Vector3> path = [node.Position, .. points.SkipWhile(point => point == node.Position)];
            if (smooth) path = Smoothed(path);
            var length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
            return t => node.Position = t >= 1 ? path[^1] : PointAlong(path, t * length);
        });

    private static Vector3 PointAlong(List<Vector3> path, float distance)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var leg = Vector3.Distance(path[i - 1], path[i]);
            if (distance < leg && leg > 0) return Vector3.Lerp(path[i - 1], path[i], distance / leg);
            distance -= leg;
        }
        return path[^1];
    }

    // A Catmull-Rom spline through the points.
    private static List<Vector3> Smoothed(List<Vector3> path)
    {
        List<Vector3> samples = [path[0]];
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b, c, d) = (path[Math.Max(i - 2, 0)], path[i - 1], path[i], path[Math.Min(i + 1, path.Count - 1)]);
            for (var step = 1; step <= SamplesPerSmoothSegment; step++)
            {
                var t = (float)step / SamplesPerSmoothSegment;
                samples.Add(b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
            }
        }
        return samples;
    }
}
