namespace Tumblekeep.Game.Presentation;

/// <summary>A number with a prefix that swells and hops while it counts to a new value.</summary>
public sealed class TextTweenUIController : AbstractFlowEffectController
{
    public Text textUI = null!;
    public string stringFormat = "F0";
    public float tweenDelay;
    public float tweenDuration;
    public Vector3 scaleEndValue = Vector3.One;
    public Curve scaleAnimationCurve = Ease.OutQuad;
    public Vector3 postionEndValue;
    public Curve positionAnimationCurve = Ease.OutQuad;

    private Tween? tween;
    private string prefix = "";
    private float currentValueInternal;
    private float currentValue;

    public void SetCounter(string prefix, float value)
    {
        tween?.Complete();
        (this.prefix, currentValue) = (prefix, value);
        Show(value);
    }

    public void UpdateCounter(string prefix, float value, Action? callback)
    {
        // Ending the last count first keeps its swollen look from being taken for the resting one, and its caller is told it has ended.
        tween?.Complete();
        ReportUnfinishedUse();
        Configure(callback);
        (this.prefix, currentValue) = (prefix, value);

        var text = textUI.Node;
        var (from, initialScale, initialPosition) = (currentValueInternal, text.LocalScale, text.LocalPosition);
        tween = Tween.Value(Node, 0, 1, tweenDuration, progress =>
        {
            Show(float.Lerp(from, value, ((Curve)Ease.OutQuad).Evaluate(progress)));
            text.LocalScale = Vector3.Lerp(initialScale, scaleEndValue, scaleAnimationCurve.Evaluate(progress));
            text.LocalPosition = initialPosition + postionEndValue * positionAnimationCurve.Evaluate(progress);
        }).Eased(Ease.Linear).After(tweenDelay).OnComplete(() => (text.LocalScale, text.LocalPosition) = (initialScale, initialPosition));
    }

    public void AddValue(string prefix, float valueToAdd, Action? callback) => UpdateCounter(prefix, currentValue + valueToAdd, callback);

    public override void StartEffect() { }

    public override bool IsEffectAliveToAction() => tween is { IsPlaying: true };

    public override bool IsEffectAliveToDestroy() => IsEffectAliveToAction();

    private void Show(float value)
    {
        currentValueInternal = value;
        textUI.Value = prefix + Rounded(value).ToString(stringFormat, System.Globalization.CultureInfo.InvariantCulture);
    }

    // A fixed-point format rounds halves away from zero, the floating numbers halves to even; a die must promise what it then shows.
    private float Rounded(float value) =>
        stringFormat is ['F' or 'f', .. var digits] && int.TryParse(digits, out var decimals) && decimals < 7
            ? MathF.Round(value, decimals, MidpointRounding.ToEven)
            : value;
}
