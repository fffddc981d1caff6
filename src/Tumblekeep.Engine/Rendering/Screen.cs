namespace Tumblekeep.Engine.Rendering;

/// <summary>The game's fixed canvas, in units with y up. The host fits it into whatever window it has.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect Rect => new(Vector2.Zero, Size);
}
