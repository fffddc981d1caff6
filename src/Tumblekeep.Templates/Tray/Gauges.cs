/*
 * Builds life bars and numbers for the battlefield out of sprites. LifeBar leaves two empty
 * parents and gives BarLife a template for each, one made by LayeredBar and one by Number. Number
 * can also be used alone for any height.
 */
namespace Tumblekeep.Templates;

/// <summary>Bars and numbers that stand on the battlefield.</summary>
public static class Gauges
{
    private const float BarHeight = 56;
    /// <summary>
    /// The height at which digits have scale 1, so Number(34) gives a scaleFont of 0.5.
    /// </summary>
    private const float DigitHeight = 68;
    private const float DigitOverlap = -13;

    /// <summary>A <see cref="BarLife"/> around its node, sorted as one piece.</summary>
    public static Node LifeBar(float width, string fill = "bar-fill-enemy")
    {
        var life = new BarLife
        {
            spriteBar = new Template("Bar", () => LayeredBar(width, fill)),
            spriteNumber = new Template("Number", () => Number(DigitHeight)),
            scaleFont = 0.66f,
            baseDistanceBetweenDigits = DigitOverlap,
        };
        return Group("Life bar",
            Group("Bar").Out(out life.spriteBarTransform),
            Group("Number").At(-4, 0).Out(out life.spriteNumberTransform))
            .With(new RenderGroup(), life);
    }

    /// <summary>A centred <see cref="SpriteNumber"/>.</summary>
    public static Node Number(float height)
    {
        // The sprites are looked up by digit, so they must stay in order from 0 to 9.
        var number = new SpriteNumber
        {
            spriteNumbers = [.. Enumerable.Range(0, 10).Select(digit => Sprite.Named($"digit-{digit}"))],
            scaleFont = height / DigitHeight,
            baseDistanceBetweenDigits = DigitOverlap,
            align = SpriteNumberAlign.center,
        };
        return Group("Number", Group("Digits").Out(out number.numberTransform)).With(number);
    }

    /// <summary>
    /// The layers scale about a point 8 inside the track's left end. For a width of 200 the layer
    /// stands at -92 and its picture starts at -100, level with the track.
    /// </summary>
    private static Node LayeredBar(float width, string fill)
    {
        var bar = new SpriteBar();
        var throb = new Clip(0.7f, loops: true).Tint("", (0, Color.White), (0.5f, Palette.Gold), (1, Color.White));
        return Group("Bar",
            Picture("bar-track", width, BarHeight).Out(out bar.barSprite),
            Layer(Picture("bar-fill-preview", width, BarHeight).Playing(throb)).Out(out bar.middleBarSprite),
            Layer(Picture(fill, width, BarHeight)).Out(out bar.overBarSprite)).With(bar);

        // A fill has a clear margin, so it is scaled about where its paint begins.
        Node Layer(Node picture) => Group("Layer", picture.Pivoted(Anchor.Left).At(-8, 0)).At(8 - width / 2, 0);
    }
}
