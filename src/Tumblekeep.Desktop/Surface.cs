namespace Tumblekeep.Desktop;

/// <summary>
/// The window as the library reports it in one frame: its size in the units that the pointer comes in, and the size in pixels of
/// what is drawn. At a display scale above 100% the two differ on some systems and not on others, and can change with full screen,
/// so they are measured each frame, and a click is mapped through the same fitted canvas that the picture is drawn into.
/// </summary>
/// <param name="Window">The window's size in the pointer's units.</param>
/// <param name="Pixels">The size of the picture in pixels.</param>
internal readonly record struct Surface(Vector2 Window, Vector2 Pixels)
{
    /// <summary>The canvas in pixels, from the picture's bottom left; the rest is bars.</summary>
    public Rect Viewport
    {
        get
        {
            var size = Vector2.Round(Screen.Size * Math.Min(Pixels.X / Screen.Width, Pixels.Y / Screen.Height));
            return new Rect(Vector2.Truncate((Pixels - size) / 2), size);
        }
    }

    /// <summary>From the pointer's position, from the window's top left, to the point of the canvas drawn under it.</summary>
    public Vector2 ToCanvas(Vector2 pointer)
    {
        var pixel = pointer * Pixels / Window;
        var area = Viewport;
        return (pixel with { Y = Pixels.Y - pixel.Y } - area.Min) / area.Size * Screen.Size;
    }
}
