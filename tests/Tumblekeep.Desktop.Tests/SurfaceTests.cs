namespace Tumblekeep.Desktop.Tests;

public sealed class SurfaceTests
{
    // Buttons of the home screen near the canvas's four sides: Settings, Heroes, Missions and Campaign.
    private static readonly Vector2[] Buttons = [new(980, 1678), new(980, 140), new(100, 140), new(540, 152)];

    /// <summary>
    /// The window in the pointer's units, as each start leaves it on a 1280 x 1024 screen: opened first (the largest window in steps
    /// of 160 that fits), filling the screen, and restored from a kept placement of 450 x 800; at the scales 100% to 200%.
    /// </summary>
    public static IEnumerable<object[]> Windows =>
        from scale in new[] { 1, 1.25f, 1.5f, 2 }
        from size in new[] { (540, 960), (1280, 1024), (450, 800) }
        select new object[] { scale, size.Item1, size.Item2 };

    /// <remarks>
    /// Where the system measures windows in scaled units, the picture has <c>scale</c> times as many pixels; where it measures
    /// them in pixels, as many.
    /// </remarks>
    [Theory]
    [MemberData(nameof(Windows))]
    public void A_click_lands_on_the_canvas_point_drawn_under_it(float scale, int width, int height)
    {
        var window = new Vector2(width, height);
        foreach (var surface in new[] { new Surface(window, window * scale), new Surface(window, window) })
        {
            var viewport = surface.Viewport;
            foreach (var button in Buttons)
            {
                // Where the picture shows the button: in pixels from the bottom left, then in the pointer's units from the top left.
                var pixel = viewport.Min + button * viewport.Size / Screen.Size;
                var pointer = pixel with { Y = surface.Pixels.Y - pixel.Y } * surface.Window / surface.Pixels;
                Assert.InRange(Vector2.Distance(surface.ToCanvas(pointer), button), 0, 0.5f);
            }
        }
    }

    [Fact]
    public void The_canvas_fills_the_height_of_a_tall_window_and_the_middle_of_a_wide_one_with_bars_beside_it()
    {
        // 810 x 1440 pixels for a window of 540 x 960 units at 150%: Settings is drawn at (735, 181.5) pixels from the top left.
        var scaled = new Surface(new Vector2(540, 960), new Vector2(810, 1440));
        Assert.Equal(new Rect(0, 0, 810, 1440), scaled.Viewport);
        Assert.InRange(Vector2.Distance(scaled.ToCanvas(new Vector2(735, 181.5f) / 1.5f), new Vector2(980, 1678)), 0, 0.01f);

        // The full screen at 200%: a canvas of 1152 x 2048 pixels between bars of 704.
        var full = new Surface(new Vector2(1280, 1024), new Vector2(2560, 2048));
        Assert.Equal(new Rect(704, 0, 1152, 2048), full.Viewport);
        Assert.InRange(Vector2.Distance(full.ToCanvas(new Vector2(352, 0)), new Vector2(0, 1920)), 0, 0.01f);
        Assert.True(full.ToCanvas(new Vector2(100, 500)).X < 0, "A click on the bar is off the canvas.");
    }
}
