namespace Tumblekeep.Game.Presentation;

/// <summary>A bar of three layers: the empty track, a preview of what is about to change, and the value on top.</summary>
public sealed class SpriteBar : Component, IBar
{
    public Node barSprite = null!;
    public Node middleBarSprite = null!;
    public Node overBarSprite = null!;

    private float originalMiddleBarScale = 1;
    private float originalOverBarScale = 1;

    public void Init() => SetFull();

    public void SetFull() => SetBar(1);

    public void SetZero() => SetBar(0);

    public void SetBar(float percent)
    {
        SetMiddleTo(percent);
        SetOverTo(percent);
    }

    public void SimulateUp(float percent) => SetMiddleTo(percent);

    public void SimulateDown(float percent) => SetOverTo(percent);

    public void AnimateBar(float percent, float time, Action? callback)
    {
        // The reporting layer goes last, so that both have arrived when the callback runs.
        AnimateScaleX(overBarSprite, originalOverBarScale * percent, time);
        AnimateScaleX(middleBarSprite, originalMiddleBarScale * percent, time).OnComplete(callback);
    }

    protected override void OnCreate() =>
        (originalMiddleBarScale, originalOverBarScale) = (middleBarSprite.LocalScale.X, overBarSprite.LocalScale.X);

    private void SetMiddleTo(float percent) => SetScaleX(middleBarSprite, originalMiddleBarScale * percent);

    private void SetOverTo(float percent) => SetScaleX(overBarSprite, originalOverBarScale * percent);

    private static void SetScaleX(Node layer, float scale) => layer.LocalScale = layer.LocalScale with { X = scale };

    private static Tween AnimateScaleX(Node layer, float scale, float time) =>
        layer.TweenScale(layer.LocalScale with { X = scale }, time).Eased(Ease.OutSine);
}
