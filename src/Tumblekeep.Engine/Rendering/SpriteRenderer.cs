namespace Tumblekeep.Engine.Rendering;

/// <summary>Draws a picture at its own size, placed by the node's pivot. To fill a rectangle, use an <see cref="Image"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Hidden when seen from behind, as the face of a die is. The front looks along the node's negative z.</summary>
    public bool OneSided { get; set; }

    public override Rect Area => Sprite == null ? default : new Rect(-Sprite.Size * Node.Pivot, Sprite.Size);

    public override void Draw(Painter painter)
    {
        if (Sprite == null) return;
        if (OneSided && !Painter.FacesCamera(painter.ToScreen(default), painter.ToScreen(new(100, 0, 0)), painter.ToScreen(new(0, 100, 0))))
            return;
        painter.Quad(Sprite, Area, new Rect(FlipX ? 1 : 0, FlipY ? 1 : 0, FlipX ? -1 : 1, FlipY ? -1 : 1), Color.White);
    }
}
