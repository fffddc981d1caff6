namespace Tumblekeep.Engine.Maths;

public enum Ease
{
    Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InBack, OutBack, OutElastic, OutBounce,
}

/// <summary>A value over time: a named easing, or a smooth line through keys. In YAML, "OutBack" or "[[0, 0], [0.5, 1], [1, 0]]".</summary>
public sealed class Curve
{
    private const float Overshoot = 1.70158f;

    private static readonly Curve[] Easings = [.. Enum.GetValues<Ease>().Select(ease => new Curve(t => Evaluate(ease, t)))];

    private readonly Func<float, float> evaluate;

    public Curve(Func<float, float> evaluate) => this.evaluate = evaluate;

    /// <summary>
    /// A line through keys in time order that never overshoots them, and stays level before the first and after the last.
    /// </summary>
    public Curve(params (float Time, float Value)[] keys) => evaluate = t => Evaluate(keys, t);

    public static implicit operator Curve(Ease ease) => Easings[(int)ease];

    /// <summary>One value throughout.</summary>
    public static implicit operator Curve(float value) => new(_ => value);

    public float Evaluate(float time) => evaluate(time);

    private static float Evaluate((float Time, float Value)[] keys, float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = 0;
        while (keys[i + 1].Time <= time) i++;
        var span = keys[i + 1].Time - keys[i].Time;
        var t = (time - keys[i].Time) / span;
        return float.Lerp(keys[i].Value, keys[i + 1].Value, t * t * (3 - 2 * t))
            + span * t * (1 - t) * ((1 - t) * SlopeAt(keys, i) - t * SlopeAt(keys, i + 1));
    }

    // The harmonic mean of the slopes on either side; level at peaks, valleys and both ends.
    private static float SlopeAt((float Time, float Value)[] keys, int i)
    {
        if (i == 0 || i == keys.Length - 1) return 0;
        var before = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
        var after = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
        return before * after > 0 && float.IsFinite(before + after) ? 2 * before * after / (before + after) : 0;
    }

    private static float Evaluate(Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * MathF.Pow(1 - t, 3),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Evaluate(Ease.InBack, 1 - t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * MathF.PI * 2.5f + t * MathF.PI)) * (1 - t) * (1 - t),
        _ => t,
    };
}
