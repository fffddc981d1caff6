namespace Tumblekeep.Engine.Ui;

/// <summary>Fills its node's rectangle with a picture, nine-sliced if the picture says so, or with plain colour if it has none.</summary>
public sealed class Image : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the picture inside the rectangle, unsliced, instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>
    /// How much of the width shows, from the left. A sliced picture is shortened, keeping its ends; any other is cut off.
    /// </summary>
    public float Fill { get; set; } = 1;

    /// <summary>Scales the borders of a sliced picture. They also shrink by themselves in a rectangle too small for them.</summary>
    public float SliceScale { get; set; } = 1;

    public override void Draw(Painter painter)
    {
        var (area, fill) = (Node.Rect, new Vector2(Math.Min(Fill, 1), 1));
        if (area.IsEmpty || !(Fill > 0)) return;
        if (KeepsAspect && Sprite != null)
        {
            var fitted = Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
            area = new Rect(area.Center - fitted / 2, fitted);
        }

        if (!KeepsAspect && Sprite?.Info.Slice is [var left, var top, var right, var bottom])
            DrawSliced(painter, Sprite, area, new Vector2(left, bottom), new Vector2(right, top), fill);
        else
            painter.Quad(Sprite, area with { Size = area.Size * fill }, new Rect(default, fill), Color.White);
    }

    private void DrawSliced(Painter painter, Sprite sprite, Rect full, Vector2 near, Vector2 far, Vector2 fill)
    {
        var room = full.Size / (near + far);
        var scale = new Vector2(Math.Min(SliceScale, Math.Min(room.X, room.Y)));
        var area = full with { Size = full.Size * fill };
        scale.X = Math.Min(scale.X, room.X * fill.X);

        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [default, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                painter.Quad(sprite, Cell(lines, column, row), Cell(uvs, column, row), Color.White);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
}
