/*
 * Draws a rounded number as a row of sprites. Init creates one renderer per digit of the maximum,
 * and SetValue then reuses them, laying the digits out from left to right and shifting their
 * parent node to align the row. AnimateValue feeds each value of its tween through SetValue, so
 * counting redraws the same way.
 */
namespace Tumblekeep.Game.Presentation;

public enum SpriteNumberAlign { left, center, right }

/// <summary>A whole number drawn with one picture a digit. It has as many places as the maximum given to <see cref="Init"/>.</summary>
public sealed class SpriteNumber : Component, ICounter
{
    public Node numberTransform = null!;
    public Sprite[] spriteNumbers = [];
    public float scaleFont = 1;
    public float baseDistanceBetweenDigits;
    public SpriteNumberAlign align;
    public string sortinglayer = "Default";
    public int sortingOrder;

    private readonly List<SpriteRenderer> digits = [];
    private float currentPosition;
    private float maxValue;

    public float CurrentValue { get; private set; }

    public void Init(float maxValue)
    {
        this.maxValue = maxValue;
        numberTransform.DestroyChildren();
        digits.Clear();
        for (var i = 0; i < DigitsOf(maxValue).Length; i++)
            InitSpriteRenderer(i);
        SetFull();
    }

    public void SetZero() => SetValue(0);

    public void SetFull() => SetValue(maxValue);

    public void SetValue(float value)
    {
        CurrentValue = MathF.Round(value);
        currentPosition = 0;
        var text = DigitsOf(value);
        for (var i = 0; i < digits.Count; i++)
        {
            // After Init(120), a value of 7 hides the last two places; they add no width, so
            // alignment follows only the visible digits.
            if (i >= text.Length) digits[i].Node.Active = false;
            else if (char.IsAsciiDigit(text[i])) ShowDigit(i, spriteNumbers[text[i] - '0']);
            else Debug.Log($"Cannot pass this {text[i]} to int");
        }
        numberTransform.LocalPosition = GetNumberPosition();
    }

    public void AnimateValue(float value, float time, Action? callback) =>
        Tween.Value(Node, CurrentValue, value, time, SetValue).OnComplete(callback);

    /// <summary>
    /// Halves round to the even neighbour: 2.5 is written as 2 and 3.5 as 4.
    /// </summary>
    private static string DigitsOf(float value) => $"{(long)MathF.Round(value)}";

    private void InitSpriteRenderer(int index)
    {
        var place = Node.Create($"Digit {index + 1}", numberTransform);
        place.LocalScale = new Vector3(scaleFont);
        digits.Add(place.Add(new SpriteRenderer { SortingLayer = sortinglayer, SortingOrder = sortingOrder }));
    }

    private void ShowDigit(int index, Sprite sprite)
    {
        var digit = digits[index];
        (digit.Sprite, digit.Node.Active) = (sprite, true);
        // Sets the digit's middle half a width past the running left edge, which the next line
        // moves on.
        digit.Node.LocalPosition = new Vector3(currentPosition + sprite.Size.X * scaleFont / 2, 0, index * 0.0001f);
        currentPosition += (baseDistanceBetweenDigits + sprite.Size.X) * scaleFont;
    }

    /// <summary>
    /// The enum's order matters here: left, center and right count as 0, 1 and 2, so a row 3 wide
    /// shifts by 0, -1.5 or -3.
    /// </summary>
    private Vector3 GetNumberPosition() => new(-currentPosition * (int)align / 2, 0, 0);
}
