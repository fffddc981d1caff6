namespace Tumblekeep.Engine.Animation;

/// <summary>
/// Keyframes and events. Times are fractions of the clip's length. A track names a node below the animator ("" for its own)
/// and is relative to that node's placement; a track for a node that is not there is ignored, so one clip can serve many figures.
/// </summary>
public sealed class Clip(float seconds, bool loops = false)
{
    public float Seconds => seconds;
    public bool Loops => loops;

    internal Dictionary<string, Track> Tracks { get; } = [];
    internal List<(float Time, Action<Node> Raise)> Events { get; } = [];

    public Clip MoveX(string node, params (float, float)[] keys) => With(node, track => track.X = new Curve(keys));

    public Clip MoveY(string node, params (float, float)[] keys) => With(node, track => track.Y = new Curve(keys));

    /// <summary>Degrees, anticlockwise.</summary>
    public Clip Turn(string node, params (float, float)[] keys) => With(node, track => track.Angle = new Curve(keys));

    /// <summary>Turns at an even pace, for things that go round and round.</summary>
    public Clip Spin(string node, float degrees) => With(node, track => track.Angle = new Curve(t => t * degrees));

    public Clip Scale(string node, params (float, float)[] keys) => ScaleX(node, keys).ScaleY(node, keys);

    public Clip ScaleX(string node, params (float, float)[] keys) => With(node, track => track.ScaleX = new Curve(keys));

    public Clip ScaleY(string node, params (float, float)[] keys) => With(node, track => track.ScaleY = new Curve(keys));

    public Clip Fade(string node, params (float, float)[] keys) => With(node, track => track.Alpha = new Curve(keys));

    public Clip Tint(string node, params (float, Color)[] keys) => With(node, track => track.Tint = new Gradient(keys));

    /// <summary>Calls the method of that name on the components of the animator's node.</summary>
    public Clip Event(float time, string method) => Event(time, node => node.Send(method));

    /// <summary>Calls the nearest <typeparamref name="T"/> on or above the animator's node.</summary>
    public Clip Event<T>(float time, Action<T> call) where T : class =>
        Event(time, node => call(
            node.GetInParent<T>() ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name} to call.")));

    /// <summary>Calls back with the animator's node.</summary>
    public Clip Event(float time, Action<Node> call)
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, call));
        return this;
    }

    private Clip With(string node, Action<Track> change)
    {
        if (!Tracks.TryGetValue(node, out var track)) Tracks[node] = track = new Track();
        change(track);
        return this;
    }

    internal sealed class Track
    {
        public Curve? X, Y, Angle, ScaleX, ScaleY, Alpha;
        public Gradient? Tint;

        public Pose Sample(float t) => new(
            new Vector2(X?.Evaluate(t) ?? 0, Y?.Evaluate(t) ?? 0),
            Angle?.Evaluate(t) ?? 0,
            new Vector2(ScaleX?.Evaluate(t) ?? 1, ScaleY?.Evaluate(t) ?? 1),
            (Tint?.Evaluate(t) ?? Color.White) * new Color(1, 1, 1, Alpha?.Evaluate(t) ?? 1));
    }
}
