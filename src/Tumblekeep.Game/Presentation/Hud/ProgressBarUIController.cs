/*
 * Draws a value against a total as two stacked fills and a rounded text. InitCounter jumps
 * straight to a value, while UpdateCounter stops running tweens, stores the new numbers and
 * animates both fills to the new share; AddValue goes through UpdateCounter. The stored values
 * change at once, so callers read the final number while the fills still move.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>A bar of the head-up display. A coloured layer behind the fill leads a gain and trails a loss.</summary>
public sealed class ProgressBarUIController : Component
{
    public Image backgroundBar = null!;
    public Image foregroundBar = null!;
    public Text barCounterText = null!;
    public float fastTweenDelay;
    public float fastTweenDuration;
    public float slowTweenDelay;
    public float slowTweenDuration;
    public Color addColor;
    public Color removeColor;

    public float CurrentValue { get; private set; }
    public float TotalValue { get; private set; }

    public void InitCounter(float currentValue, float totalValue)
    {
        StopTweens();
        Store(currentValue, totalValue);
        backgroundBar.Fill = foregroundBar.Fill = Share(currentValue);
    }

    public void UpdateCounter(float currentValue, float totalValue)
    {
        var before = CurrentValue;
        StopTweens();
        // The inner Max keeps the upper bound from dropping below 0, as Math.Clamp throws when its
        // bounds cross. A value of 130 against 100 is stored as 100.
        Store(Math.Clamp(currentValue, 0, Math.Max(totalValue, 0)), totalValue);

        var isGain = CurrentValue > before;
        backgroundBar.Color = isGain ? addColor : removeColor;
        // On a loss from 80 to 50 of 100 the back layer is set to 0.8 and shrinks slowly, while
        // the front runs quickly to 0.5.
        if (!isGain) backgroundBar.Fill = Share(before);
        backgroundBar.TweenFill(Share(CurrentValue), isGain ? fastTweenDuration : slowTweenDuration).After(slowTweenDelay);
        foregroundBar.TweenFill(Share(CurrentValue), isGain ? slowTweenDuration : fastTweenDuration).After(fastTweenDelay);
    }

    public void AddValue(float valueToAdd) => UpdateCounter(CurrentValue + valueToAdd, TotalValue);

    private void Store(float currentValue, float totalValue)
    {
        (CurrentValue, TotalValue) = (currentValue, totalValue);
        barCounterText.Value = $"{MathF.Round(BarLife.Readable(currentValue))}/{MathF.Round(totalValue)}";
    }

    /// <summary>
    /// Divides by the stored total, so Store has to run first; a total of 0 gives an empty bar
    /// instead of a division by zero.
    /// </summary>
    private float Share(float value) => TotalValue > 0 ? value / TotalValue : 0;

    // A slow tween that outlived a later, quicker one would leave the bar at the older value.
    private void StopTweens()
    {
        Tween.KillAll(backgroundBar.Node);
        Tween.KillAll(foregroundBar.Node);
    }
}
