namespace Tumblekeep.Desktop;

/// <summary>
/// Where the window stood when the game last closed, as the preferences keep it: the screen, the corner on that screen, the size,
/// and whether it filled the screen. A full-screen window keeps the place it goes back to.
/// </summary>
public readonly record struct WindowPlacement(int Screen, Vector2 Corner, Vector2 Size, bool IsFullScreen)
{
    /// <summary>The smallest window, a quarter of the canvas each way, in which the game can still be seen and played.</summary>
    public static readonly Vector2 Smallest = Tumblekeep.Engine.Rendering.Screen.Size / 4;

    private const string ScreenKey = "WINDOW_SCREEN", XKey = "WINDOW_X", YKey = "WINDOW_Y";
    private const string WidthKey = "WINDOW_WIDTH", HeightKey = "WINDOW_HEIGHT", FullScreenKey = "WINDOW_FULL_SCREEN";

    /// <summary>The placement kept in a data folder, if there is one.</summary>
    public static WindowPlacement? Kept(string dataFolder)
    {
        var kept = Preferences.Peek(dataFolder);
        int[] values = [.. new[] { ScreenKey, XKey, YKey, WidthKey, HeightKey }.Select(key => kept.GetValueOrDefault(key, -1))];
        if (values is not [>= 0 and var screen, var x, var y, > 0 and var width, > 0 and var height]) return null;
        var size = Usable(new Vector2(width, height));
        return new WindowPlacement(screen, new Vector2(x, y), size, kept.GetValueOrDefault(FullScreenKey) == 1);
    }

    /// <summary>Keeps this placement for the next start, at no less than the smallest size, whatever the window was made.</summary>
    public void Keep()
    {
        var size = Usable(Size);
        Preferences.SetInt(ScreenKey, Screen);
        Preferences.SetInt(XKey, (int)Corner.X);
        Preferences.SetInt(YKey, (int)Corner.Y);
        Preferences.SetInt(WidthKey, (int)size.X);
        Preferences.SetInt(HeightKey, (int)size.Y);
        Preferences.SetInt(FullScreenKey, IsFullScreen ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>
    /// The screen to open on and the window's corner on the desktop: its own screen if that is still there and the window fits on it,
    /// else the first other screen it fits on. None when it fits on no screen.
    /// </summary>
    /// <param name="screens">Each screen's area on the desktop, in the order the system numbers them.</param>
    public (int Screen, Vector2 Corner)? Find(IReadOnlyList<Rect> screens)
    {
        var own = Screen;
        var order = Enumerable.Range(0, screens.Count).OrderBy(index => index != own);
        foreach (var index in order)
        {
            var area = new Rect(screens[index].Min + Corner, Size);
            if (area.Intersect(screens[index]) == area) return (index, area.Min);
        }

        return null;
    }

    // A window manager may squeeze a window below its smallest size, and a hand may write any size into the preferences.
    private static Vector2 Usable(Vector2 size) => Vector2.Max(size, Smallest);
}
