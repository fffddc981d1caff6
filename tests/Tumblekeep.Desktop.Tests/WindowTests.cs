using System.Text.Json;

namespace Tumblekeep.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private const string Window = "search --name ^Tumblekeep$";

    private readonly string data = Directory.CreateTempSubdirectory("tumblekeep-window-").FullName;

    private string PreferencesFile => Path.Combine(data, "Preferences.json");

    public void Dispose() => Directory.Delete(data, recursive: true);

    [LinuxFact]
    public void The_window_opens_where_it_was_closed_in_full_screen_if_it_was_and_centred_where_that_no_longer_fits()
    {
        using var screen = new VirtualScreen();
        Play(screen, game =>
        {
            screen.Xdotool($"{Window} windowsize 450 800 windowmove 100 150");
            WaitForGeometry(screen, game, "100,150", "450x800");
        });
        Assert.Equal([0, 100, 150, 450, 800, 0], Kept());

        // Real key presses, not events sent to the window: a sent event carries Alt only as a flag, as no keyboard does.
        // F11 fills the screen; the place it goes back to is what is kept.
        Play(screen, game =>
        {
            WaitForGeometry(screen, game, "100,150", "450x800");
            screen.Xdotool($"{Window} windowfocus --sync key F11");
            WaitForGeometry(screen, game, "0,0", "1280x1024");
        });
        Assert.Equal([0, 100, 150, 450, 800, 1], Kept());

        Play(screen, game =>
        {
            WaitForGeometry(screen, game, "0,0", "1280x1024");
            screen.Xdotool($"{Window} windowfocus --sync key alt+Return");
            WaitForGeometry(screen, game, "100,150", "450x800");
        });
        Assert.Equal([0, 100, 150, 450, 800, 0], Kept());

        // As if the screen had shrunk since: the kept window would stick out of it.
        File.WriteAllText(PreferencesFile, File.ReadAllText(PreferencesFile).Replace("\"WINDOW_X\":100", "\"WINDOW_X\":1000"));
        Play(screen, game => WaitForGeometry(screen, game, "370,32", "540x960"));
    }

    private void Play(VirtualScreen screen, Action<GameProcess> act)
    {
        using var game = new GameProcess(screen.Display, data);
        game.WaitUntil(() => screen.CountColours() > 5000, "it drew a picture");
        act(game);
        Assert.Equal((0, ""), game.Close());
    }

    private static void WaitForGeometry(VirtualScreen screen, GameProcess game, string position, string size) =>
        game.WaitUntil(
            () => screen.Xdotool($"{Window} getwindowgeometry") is var geometry
                && geometry.Contains($"Position: {position} ") && geometry.Contains($"Geometry: {size}"),
            $"the window stood at {position} with a size of {size}");

    private int[] Kept()
    {
        var kept = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PreferencesFile))!;
        return [.. new[] { "WINDOW_SCREEN", "WINDOW_X", "WINDOW_Y", "WINDOW_WIDTH", "WINDOW_HEIGHT", "WINDOW_FULL_SCREEN" }.Select(key => kept[key])];
    }
}
