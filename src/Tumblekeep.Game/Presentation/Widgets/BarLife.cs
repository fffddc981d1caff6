/*
 * Drives a digit display and a scaled bar from the same life value. Init comes first: it creates
 * both widgets and stores the maximum that Share divides by to get the bar's fraction. Either
 * template may be absent, and the calls then skip that widget.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>An enemy's life, as a bar and a number that move together. All values are life points.</summary>
public sealed class BarLife : Component
{
    public Template? spriteNumber;
    public Node spriteNumberTransform = null!;
    public SpriteNumberAlign align = SpriteNumberAlign.center;
    public float scaleFont = 1;
    public float baseDistanceBetweenDigits;
    public Template? spriteBar;
    public Node spriteBarTransform = null!;

    private float maxValue;

    public SpriteNumber? Number { get; private set; }
    public SpriteBar? Bar { get; private set; }

    public void Init(float maxValue)
    {
        this.maxValue = maxValue;
        // A repeated Init keeps the existing widgets and only refits them to the new maximum.
        Bar ??= spriteBar?.Instantiate<SpriteBar>(spriteBarTransform);
        Bar?.Init();

        Number ??= spriteNumber?.Instantiate<SpriteNumber>(spriteNumberTransform);
        if (Number == null) return;
        (Number.align, Number.scaleFont, Number.baseDistanceBetweenDigits) = (align, scaleFont, baseDistanceBetweenDigits);
        Number.Init(Readable(maxValue));
    }

    /// <summary>Life as it should be written: what is alive never reads as 0.</summary>
    public static float Readable(float life) => life > 0 ? Math.Max(life, 1) : 0;

    public void SetValue(float value)
    {
        Number?.SetValue(Readable(value));
        Bar?.SetBar(Share(value));
    }

    public void AnimateValue(float value, float time, Action? callback)
    {
        // Only one widget gets the callback, the bar if there is one, so it does not run twice.
        Number?.AnimateValue(Readable(value), time, Bar == null ? callback : null);
        Bar?.AnimateBar(Share(value), time, callback);
    }

    public void SetFull() => SetValue(maxValue);

    public void SetZero() => SetValue(0);

    public void SimulateUp(float value) => Bar?.SimulateUp(Share(value));

    public void SimulateDown(float value) => Bar?.SimulateDown(Share(value));

    /// <summary>
    /// With a maximum of 40, 10 gives 0.25 and 50 is held at 1; a maximum of 0 gives 0 instead of
    /// dividing by it.
    /// </summary>
    private float Share(float value) => maxValue > 0 ? Math.Clamp(value / maxValue, 0, 1) : 0;
}
