using Raylib_cs;

namespace Tumblekeep.Bench;

/// <summary>
/// What the same window costs with no game in it: two full-screen pictures, one over the other, and 200 blended
/// sprites of 64 pixels. The game's frame times are given as multiples of this, which the machine's speed cancels from.
/// </summary>
internal static class BareWindow
{
    private const int Frames = 600;
    private const int Sprites = 200;
    private const int SpriteSide = 64;

    /// <param name="frames">How many frames to draw; the first, with the pictures made for it, is the bare window's start.</param>
    public static Timings Measure(int frames = Frames)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var back = Load(Raylib.GenImageGradientLinear(width, height, 0, new(40, 30, 60, 255), new(90, 70, 120, 255)));
        var veil = Load(Raylib.GenImageGradientLinear(width, height, 90, new(255, 240, 200, 40), new(20, 10, 40, 120)));
        var sprite = Load(Raylib.GenImageGradientRadial(SpriteSide, SpriteSide, 0.5f, new(255, 200, 90, 255), new(255, 200, 90, 0)));

        Timings timings = [];
        for (var frame = 0; frame < frames; frame++)
        {
            timings.Time(() =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.DrawTexture(back, 0, 0, Raylib_cs.Color.White);
                Raylib.DrawTexture(veil, 0, 0, Raylib_cs.Color.White);
                for (var i = 0; i < Sprites; i++)
                {
                    // A fixed scatter that drifts a little each frame, as sprites in a game do.
                    var x = (i * 97 + frame) % (width - SpriteSide);
                    var y = (i * 61 + frame / 2) % (height - SpriteSide);
                    Raylib.DrawTexture(sprite, x, y, Raylib_cs.Color.White);
                }
                Raylib.EndDrawing();
            });
        }

        foreach (var texture in (ReadOnlySpan<Texture2D>)[back, veil, sprite])
            Raylib.UnloadTexture(texture);
        return timings;
    }

    private static Texture2D Load(Raylib_cs.Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
