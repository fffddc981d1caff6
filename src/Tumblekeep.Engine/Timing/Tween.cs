namespace Tumblekeep.Engine.Timing;

/// <summary>A change spread over time. It reads its start value when its delay is over, and ends silently with its owner.</summary>
public sealed class Tween
{
    private readonly Node owner;
    private readonly float duration;
    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Curve easing = Ease.OutQuad;
    private Action? onStep;
    private Action? onComplete;
    private float elapsed;
    private bool isUnscaled;

    /// <param name="begin">Called when the tween starts; returns what applies the eased progress.</param>
    internal Tween(Node owner, float duration, Func<Action<float>>? begin)
    {
        (this.owner, this.duration, this.begin) = (owner, duration, begin);
        World.Current.Tweens.Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, () => t => set(float.Lerp(from, to, t)));

    /// <summary>Tweens from whatever <paramref name="get"/> answers when the tween starts.</summary>
    public static Tween Value(Node owner, Func<float> get, float to, float seconds, Action<float> set) =>
        Between(owner, get, to, seconds, float.Lerp, set);

    public static Tween Delay(Node owner, float seconds, Action action) => new Tween(owner, seconds, null).OnComplete(action);

    /// <summary>Ends every tween and delayed call of the node, without their callbacks.</summary>
    public static void KillAll(Node owner) => World.Current.Tweens.ForEach(tween =>
    {
        if (tween.owner == owner) tween.Kill();
    });

    public Tween Eased(Curve curve)
    {
        easing = curve;
        return this;
    }

    public Tween After(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Keeps running while the game is paused.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    public Tween OnStep(Action? action)
    {
        onStep += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Ends the tween where it is, without its completion callback.</summary>
    public void Kill()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        World.Current.Tweens.Remove(this);
    }

    /// <summary>Jumps to the end, with the completion callback.</summary>
    public void Complete()
    {
        if (IsPlaying) Show(progress: 1);
    }

    internal static Tween Between<T>(Node owner, Func<T> get, T to, float seconds, Func<T, T, float, T> lerp, Action<T> set) =>
        new(owner, seconds, () =>
        {
            var from = get();
            return t => set(lerp(from, to, t));
        });

    internal void Advance()
    {
        if (owner.IsDestroyed)
        {
            Kill();
            return;
        }

        elapsed += isUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (elapsed >= 0) Show(elapsed >= duration ? 1 : elapsed / duration);
    }

    private void Show(float progress)
    {
        if (progress >= 1) Kill();
        apply ??= begin?.Invoke();
        apply?.Invoke(easing.Evaluate(progress));
        onStep?.Invoke();
        if (progress >= 1) onComplete?.Invoke();
    }
}
