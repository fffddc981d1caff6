/*
 * Runs the real game on a virtual screen and checks that its window comes back as it was left and
 * takes clicks where it draws. A test calls Play several times on one data folder: closing the
 * game leaves its preferences there, Kept reads them, and the next run starts from them. The
 * window is moved, measured and clicked from outside through xdotool. Such changes take effect
 * with a delay, so a test waits for the new geometry before it goes on.
 */
using System.Text.Json;

namespace Tumblekeep.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Begins a chain of xdotool commands; those that follow act on the window it finds.
    /// </summary>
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
            // Without this wait the game could be closed before it had noticed the move, and would
            // keep the old place.
            WaitForGeometry(screen, game, "100,150", "450x800");
        });
        Assert.Equal([0, 100, 150, 450, 800, 0], Kept());

        // Real key presses, not events sent to the window: a sent event carries Alt only as a flag, as no keyboard does.
        // F11 fills the screen; the place it goes back to is what is kept.
        Play(screen, game =>
        {
            WaitForGeometry(screen, game, "100,150", "450x800");
            // The key goes to whichever window has the focus, so the game's must have it first.
            screen.Xdotool($"{Window} windowfocus --sync key F11");
            WaitForGeometry(screen, game, "0,0", "1280x1024");
        });
        Assert.Equal([0, 100, 150, 450, 800, 1], Kept());

        Play(screen, game =>
        {
            WaitForGeometry(screen, game, "0,0", "1280x1024");
            screen.Xdotool($"{Window} windowfocus --sync key alt+Return");
            // This run began in full screen, so the place it returns to can only come from the
            // preferences.
            WaitForGeometry(screen, game, "100,150", "450x800");
        });
        Assert.Equal([0, 100, 150, 450, 800, 0], Kept());

        // As if the screen had shrunk since: the kept window would stick out of it.
        File.WriteAllText(PreferencesFile, File.ReadAllText(PreferencesFile).Replace("\"WINDOW_X\":100", "\"WINDOW_X\":1000"));
        // At 1000 a width of 450 would reach 1450 on a screen of 1280. The kept size is given up
        // with the place: 540x960 is centred at (1280 - 540) / 2 = 370 and (1024 - 960) / 2 = 32.
        Play(screen, game => WaitForGeometry(screen, game, "370,32", "540x960"));
    }

    [LinuxFact]
    public void A_size_below_the_smallest_kept_or_squeezed_in_by_the_system_comes_back_as_the_smallest()
    {
        File.WriteAllText(PreferencesFile,
            """{"WINDOW_SCREEN":0,"WINDOW_X":100,"WINDOW_Y":150,"WINDOW_WIDTH":1,"WINDOW_HEIGHT":1,"WINDOW_FULL_SCREEN":0}""");
        using var screen = new VirtualScreen();
        Play(screen, game =>
        {
            // Only the size is corrected; the kept position still holds.
            WaitForGeometry(screen, game, "100,150", "270x480");

            // No window manager holds the window to its smallest size here, as a careless one might not.
            screen.Xdotool($"{Window} windowsize 1 1");
            WaitForGeometry(screen, game, "100,150", "1x1");
        });
        Assert.Equal([0, 100, 150, 270, 480, 0], Kept());
        Play(screen, game => WaitForGeometry(screen, game, "100,150", "270x480"));
    }

    [LinuxFact]
    public void At_150_percent_the_window_fits_comes_back_where_it_was_and_answers_clicks_where_it_draws_windowed_and_full()
    {
        // Has to come before the first Play, as the game must find the copied save when it starts.
        var buttons = Rehearse("Settings", "Heroes", "Missions", "Campaign");
        // 144 dpi is 150% of the usual 96.
        using var screen = new VirtualScreen(dpi: 144);
        Play(screen, game =>
        {
            // The size is the same as at 100%: scaled up, 810x1440 would not fit a screen 1024
            // high.
            WaitForGeometry(screen, game, "370,32", "540x960");
            ClickUntilTold(screen, game, "Settings", buttons["Settings"]);
            screen.Xdotool($"{Window} windowsize 450 800 windowmove 100 150");
            WaitForGeometry(screen, game, "100,150", "450x800");
        });
        Play(screen, game =>
        {
            WaitForGeometry(screen, game, "100,150", "450x800");
            ClickUntilTold(screen, game, "Heroes", buttons["Heroes"]);
            screen.Xdotool($"{Window} windowfocus --sync key F11");
            WaitForGeometry(screen, game, "0,0", "1280x1024");
            ClickUntilTold(screen, game, "Missions", buttons["Missions"]);
        });
        Play(screen, game =>
        {
            WaitForGeometry(screen, game, "0,0", "1280x1024");
            ClickUntilTold(screen, game, "Campaign", buttons["Campaign"]);
        });
    }

    /// <summary>Makes a saved game that starts on the home screen, and finds where these buttons are on its canvas.</summary>
    private Dictionary<string, Vector2> Rehearse(params string[] names)
    {
        using var rehearsal = Tumblekeep.Testing.Play.From(Saves.AfterFirstLevel);
        var saves = Directory.CreateDirectory(Path.Combine(data, "Json")).FullName;
        // File.Copy refuses to overwrite, so the target folder must not hold these saves yet.
        foreach (var file in Directory.GetFiles(Path.Combine(rehearsal.DataFolder, "Json")))
            File.Copy(file, Path.Combine(saves, Path.GetFileName(file)));
        return names.ToDictionary(name => name, rehearsal.Reach);
    }

    /// <summary>Clicks where the button is drawn in the window, as measured from outside, until the game reports its press.</summary>
    private void ClickUntilTold(VirtualScreen screen, GameProcess game, string button, Vector2 drawn)
    {
        // With --shell the answer comes as lines of NAME=value; lines of another form are passed
        // over.
        var geometry = screen.Xdotool($"{Window} getwindowgeometry --shell").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        var window = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
        // The canvas is shown whole, so the tighter side sets the scale and the rest becomes bars
        // on both sides. On 1280x1024 a canvas of 1080x1920 gets 1024 / 1920 = 0.533, is 576 wide
        // and starts at x = 352.
        var scale = Math.Min(window.X / Screen.Width, window.Y / Screen.Height);
        var corner = new Vector2(geometry["X"], geometry["Y"]) + (window - Screen.Size * scale) / 2;
        // The canvas counts y from the bottom, the screen from the top. In that full screen,
        // canvas point (980, 1678) lies at about (874.7, 129.1).
        var point = corner + new Vector2(drawn.X, Screen.Height - drawn.Y) * scale;

        var tapped = $"\"UIName\":\"{button}\"";
        // Earlier taps on the same button stay in the file, so only a rise in the count proves a
        // new one.
        var seen = Taps(tapped);
        game.WaitUntil(() =>
        {
            if (Taps(tapped) > seen) return true;
            // Clicks again at each poll, since a click may come before the button is ready to take
            // it.
            screen.Xdotool($"mousemove {(int)point.X} {(int)point.Y} click 1");
            return false;
        }, $"'{button}' took a click at {point}");
    }

    private int Taps(string tapped)
    {
        var events = Path.Combine(data, "Analytics", "events.jsonl");
        // Until the game has recorded something there is no file, which counts as no taps.
        if (!File.Exists(events)) return 0;
        // The game may have the file open for writing, so the reader has to share it for both.
        using var reader = new StreamReader(new FileStream(events, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // Splitting gives one piece more than there are matches.
        return reader.ReadToEnd().Split(tapped).Length - 1;
    }

    private void Play(VirtualScreen screen, Action<GameProcess> act)
    {
        using var game = new GameProcess(screen.Display, data);
        // An empty window has few colours; more than 5000 mean that the game has drawn its
        // picture.
        game.WaitUntil(() => screen.CountColours() > 5000, "it drew a picture");
        act(game);
        // A clean exit is part of what is tested, and only after it may the preferences be read or
        // altered.
        Assert.Equal((0, ""), game.Close());
    }

    /// <summary>
    /// The space after the position keeps "100,150" from matching "100,1500". Both parts are looked
    /// for in the same answer, so they belong to one moment.
    /// </summary>
    private static void WaitForGeometry(VirtualScreen screen, GameProcess game, string position, string size) =>
        game.WaitUntil(
            () => screen.Xdotool($"{Window} getwindowgeometry") is var geometry
                && geometry.Contains($"Position: {position} ") && geometry.Contains($"Geometry: {size}"),
            $"the window stood at {position} with a size of {size}");

    private int[] Kept()
    {
        var kept = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PreferencesFile))!;
        string[] keys = ["WINDOW_SCREEN", "WINDOW_X", "WINDOW_Y", "WINDOW_WIDTH", "WINDOW_HEIGHT", "WINDOW_FULL_SCREEN"];
        // The numbers come in the order of the keys above, which the expected arrays follow. A
        // missing key throws and so fails the test.
        return [.. keys.Select(key => kept[key])];
    }
}
