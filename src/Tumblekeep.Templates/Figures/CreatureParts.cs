namespace Tumblekeep.Templates;

/// <summary>The pieces that the Keeper and the enemies have in common.</summary>
internal static class CreatureParts
{
    private const float StatusPitch = 70;
    private const int IconOrder = 2;

    /// <summary>Shows one of a figure's alternative parts, such as its faces, and hides the rest; with none, hides them all.</summary>
    public static void ShowOnly(Node figure, string? shown, params ReadOnlySpan<string> among)
    {
        foreach (var part in among)
            figure.Child(part)?.Alpha = part == shown ? 1 : 0;
    }

    /// <summary>A row of status icons that grows to the right of its node.</summary>
    public static readonly Template StatusRow = new("Statuses", BuildStatusRow);

    public static AbstractAudioClip Sound(string name) => Assets.Get<AbstractAudioClip>(name);

    /// <summary>A cut-out figure standing on its shadow, and facing into the field.</summary>
    /// <param name="altitude">How high above the shadow it floats, in its own picture's units.</param>
    public static Node Standing(string picture, float scale, Facing facing, float altitude = 0)
    {
        var sprite = Sprite.Named(picture);
        var figure = Figure.Build("Figure", sprite).Scaled(scale).Sorted(Layers.Figures, BriskoCharacter.ModelOrder).With(facing);
        figure.Child(Motion.Whole)!.At(0, altitude - 18);
        var shadow = sprite.Size.X * new Vector2(altitude > 0 ? 0.7f : 1.05f, 0.26f);
        return figure.Holding(Picture(Motion.Shadow, shadow.X, shadow.Y).Sorted(Layers.Ground, 4));
    }

    public static Node ElementBadge(float size) =>
        WorldSprite("element-dawn").Scaled(size / 176).Sorted(Layers.Widgets, IconOrder).Holding(Plate("badge", 176));

    private static Node BuildStatusRow()
    {
        var row = new VisualStatusEffectController { statusIcons = [new(), new(), new()] };
        var places = row.statusIcons.Select((place, index) => Group("Status",
            StatusIcon().Out(out place.spriteRenderer),
            Gauges.Number(42).At(22, -22).With(new RenderGroup()).Sorted(Layers.Widgets, IconOrder + 1)
                .Out(out place.spriteNumbers)).At(index * StatusPitch, 0));
        return Group("Statuses", [.. places, StatusIcon().At(row.statusIcons.Length * StatusPitch, 0).Out(out row.maxStatusIcons)])
            .With(row);
    }

    private static Node StatusIcon() => WorldSprite("status-hidden").Scaled(0.42f).Sorted(Layers.Widgets, IconOrder)
        .Holding(Plate("panel-inset", 152))
        .Animated(new Clip(0.3f).Scale("", (0, 0.2f), (0.5f, 1.5f), (1, 1)));

    // Sorted on its own behind the icon that holds it, so that the two show and hide together.
    private static Node Plate(string picture, float size) => Icon(picture, size).Sorted(Layers.Widgets, IconOrder - 1);
}
