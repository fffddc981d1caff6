namespace Tumblekeep.Templates;

/// <summary>
/// The moves that figures' clips are composed of. Enemies are drawn facing left, so for them a positive angle
/// and a negative x are forwards. Distances are in the figure's own picture.
/// </summary>
public static class Motion
{
    /// <summary>The moments of an attack: fully drawn back, the blow, and the start of the recovery.</summary>
    public const float WindUp = 0.36f, Blow = 0.5f, Recover = 0.66f;

    public const string Whole = "figure";
    public const string Shadow = "shadow";

    /// <summary>Plays a clip in game time, so that it stops while the game is paused.</summary>
    public static Node Animated(this Node node, Clip clip) => node.With(new Animator(StateGraph.Playing(clip)));

    /// <summary>
    /// Keys of a sine wave that loops with its clip. A part that lags by a fraction of a cycle seems to be dragged along.
    /// </summary>
    public static (float, float)[] Wave(float amplitude, float lag = 0, int cycles = 1, float around = 0) =>
    [
        .. Enumerable.Range(0, 16 * cycles + 1)
            .Select(key => (key / (16f * cycles), around + amplitude * MathF.Sin(MathF.Tau * (key / 16f - lag)))),
    ];

    public static Clip Sway(this Clip clip, string part, float degrees, float lag = 0, int cycles = 1) =>
        clip.Turn(part, Wave(degrees, lag, cycles));

    public static Clip Bob(this Clip clip, string part, float height, float lag = 0, int cycles = 1) =>
        clip.MoveY(part, Wave(height, lag, cycles));

    /// <summary>Stretches and squashes a part, keeping its bulk.</summary>
    public static Clip Breathe(this Clip clip, string part, float depth, int cycles = 1) =>
        clip.ScaleY(part, Wave(depth, 0, cycles, around: 1)).ScaleX(part, Wave(-depth * 0.7f, 0, cycles, around: 1));

    /// <summary>Floats the figure over its shadow.</summary>
    public static Clip Hover(this Clip clip, float height) => clip.Bob(Whole, height).Scale(Shadow, Wave(-0.08f, around: 1));

    /// <summary>Keys that go from rest to one value in the wind-up, snap to another at the blow, and settle back.</summary>
    public static (float, float)[] Stroke(float drawn, float struck, float rest = 0) =>
        [(0, rest), (WindUp, drawn), (Blow, struck), (Recover, float.Lerp(rest, struck, 0.85f)), (0.88f, float.Lerp(rest, struck, -0.08f)),
            (1, rest)];

    public static Clip Swing(this Clip clip, string part, float drawn, float struck) => clip.Turn(part, Stroke(drawn, struck));

    /// <summary>Changes a part's height through an attack, keeping its bulk.</summary>
    public static Clip Squash(this Clip clip, string part, float drawn, float struck) =>
        clip.ScaleY(part, Stroke(drawn, struck, rest: 1)).ScaleX(part, Stroke(1 + (1 - drawn) * 0.7f, 1 + (1 - struck) * 0.7f, rest: 1));

    /// <summary>Draws the figure back, up by the leap, and throws it forwards and down the field at the Keeper.</summary>
    public static Clip Lunge(this Clip clip, float reach, float leap = 0) => clip
        .MoveX(Whole, Stroke(reach * 0.25f, -reach * 0.55f)).MoveY(Whole, Stroke(reach * 0.12f + leap, -reach))
        .MoveX(Shadow, Stroke(reach * 0.25f, -reach * 0.55f)).MoveY(Shadow, Stroke(reach * 0.12f, -reach));
}
