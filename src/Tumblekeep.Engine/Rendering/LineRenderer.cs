namespace Tumblekeep.Engine.Rendering;

/// <summary>Draws a line through world points: each leg is the picture, or plain colour, stretched along it.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 10;
    public Sprite? Sprite { get; set; }

    public override void Draw(Painter painter)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (painter.WorldToScreen(Points[i - 1]), painter.WorldToScreen(Points[i]));
            if (from == to) continue;
            var along = Vector2.Normalize(to - from) * Width / 2 * painter.Camera.ScaleAt(Points[i]);
            var side = new Vector2(-along.Y, along.X);
            painter.ScreenQuad(Sprite, from - side, to - side, to + side, from + side, Painter.Whole, Color.White);
        }
    }
}
