using System.Text.RegularExpressions;

namespace Tumblekeep.Desktop.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tumblekeep-desktop-").FullName;

    private string Data => Path.Combine(folder, "data");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void The_game_draws_saves_refuses_a_second_copy_and_closes_quietly()
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen.Display, Data);
        game.WaitUntil(() => screen.CountColours() > 5000, "it drew a picture");
        game.WaitUntil(() => File.Exists(Path.Combine(Data, "Json", "SaveGame.json")), "it saved");
        Assert.Contains("540x960", screen.Xdotool("search --name ^Tumblekeep$ getwindowgeometry"));

        using var second = new GameProcess(screen.Display, Data);
        Assert.Equal((1, $"Tumblekeep is already running on {Data}.\n"), second.WaitForExit());

        // The folder stays held when the lock file's name goes.
        File.Delete(Path.Combine(Data, "game.lock"));
        using var third = new GameProcess(screen.Display, Data);
        Assert.Equal((1, $"Tumblekeep is already running on {Data}.\n"), third.WaitForExit());

        // Silent on standard error too, with or without a sound device. The log tells of the two copies refused, and of nothing else.
        Assert.Equal((0, ""), game.Close());
        var refused = $"[Error] Tumblekeep is already running on {Data}.";
        var log = File.ReadAllLines(Path.Combine(Data, "game.log"));
        Assert.Equal([refused, refused], log.Where(line => Regex.IsMatch(line, @"^\[(Error|Exception)\]")));
    }

    [LinuxFact]
    public void A_second_copy_on_another_data_folder_whose_saves_are_the_same_is_refused()
    {
        var shared = Directory.CreateDirectory(Path.Combine(folder, "shared")).FullName;
        var other = Path.Combine(folder, "other");
        foreach (var data in new[] { Data, other })
        {
            Directory.CreateDirectory(data);
            Directory.CreateSymbolicLink(Path.Combine(data, "Json"), shared);
        }
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen.Display, Data);
        game.WaitUntil(() => screen.CountColours() > 5000, "it drew a picture");
        game.WaitUntil(() => File.Exists(Path.Combine(shared, "SaveGame.json")), "it saved");

        using var second = new GameProcess(screen.Display, other);
        Assert.Equal((1, $"Tumblekeep is already running on {shared}.\n"), second.WaitForExit());
        Assert.Equal((0, ""), game.Close());
    }

    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_window_or_ending_the_process_in_a_first_fight_reports_it_abandoned_and_exits_quietly(bool byWindow)
    {
        var events = Path.Combine(Data, "Analytics", "events.jsonl");
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen.Display, Data);
        game.WaitUntil(() => Recorded(events).Contains("\"missionStarted\""), "the first fight started");
        // The Keeper, whose health the event reports, steps onto the board a frame after the start is recorded.
        Thread.Sleep(500);

        if (byWindow) screen.CloseWindow("Tumblekeep");
        var (exitCode, errors) = byWindow ? game.WaitForExit() : game.Close();
        Assert.Equal((0, ""), (exitCode, errors));
        Assert.Contains(Recorded(events).Split('\n'), line => line.Contains("\"missionAbandoned\"") && line.Contains("\"App killed\""));
    }

    private static string Recorded(string file)
    {
        if (!File.Exists(file)) return "";
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [LinuxFact]
    public void An_unreadable_save_is_named_left_alone_and_fails_the_run()
    {
        var save = Path.Combine(Directory.CreateDirectory(Path.Combine(Data, "Json")).FullName, "SaveGame.json");
        File.WriteAllText(save, "{");
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen.Display, Data);
        game.WaitUntil(() => screen.CountColours() > 5000, "it drew the notice");

        var (exitCode, errors) = game.Close();
        Assert.Contains(save, errors);
        Assert.Equal((1, "{"), (exitCode, File.ReadAllText(save)));
    }

    [LinuxFact]
    public void Pipes_in_place_of_its_files_neither_hold_up_the_start_nor_are_written_into()
    {
        string[] files = ["game.lock", "game.log", "Preferences.json", "Analytics/events.jsonl", "Analytics/user.txt", "Json/pending.txt"];
        foreach (var file in files.Select(file => Path.Combine(Data, file)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            HostileFiles.Put(HostileFiles.Kind.Pipe, file);
        }
        var conversion = Path.Combine(folder, "conversion.json");
        HostileFiles.Put(HostileFiles.Kind.Pipe, conversion);
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen.Display, Data, settings: new() { [AttributionService.ConversionFileSetting] = conversion });
        game.WaitUntil(() => screen.CountColours() > 5000, "it drew a picture");
        game.WaitUntil(() => File.Exists(Path.Combine(Data, "Json", "SaveGame.json")), "it saved");

        Assert.Equal((0, ""), game.Close());
        // The log and the analytics files are made anew; the preferences, which could not be read, are left as they stand.
        foreach (var file in files[1..^1])
            Assert.True(new FileInfo(Path.Combine(Data, file)).Length > 0 != (file == "Preferences.json"), file);
    }

    [LinuxFact]
    public void Without_a_display_or_OpenGL_3_3_it_says_so_in_one_line_and_in_the_log()
    {
        using var screen = new VirtualScreen();
        // Mesa then offers no more than OpenGL 2.1.
        var oldOpenGl = new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        foreach (var (display, settings) in new[] { ("", null), (":9876", null), (screen.Display, oldOpenGl) })
        {
            using var game = new GameProcess(display, Data, settings: settings);
            var (exitCode, errors) = game.WaitForExit();
            Assert.Equal(1, exitCode);
            Assert.Matches(settings == null ? "^Tumblekeep .* display.*\n$" : "^Tumblekeep .* OpenGL 3.3.\n$", errors);
            Assert.EndsWith($"[Error] {errors}", File.ReadAllText(Path.Combine(Data, "game.log")));
        }
    }

#if DEBUG
    private const string ReleaseOnly = "A development build has the switch.";
#else
    private const string? ReleaseOnly = null;
#endif

    [Fact(Skip = ReleaseOnly)]
    public void A_release_build_asked_for_a_look_says_where_the_switch_is_and_stops_before_the_data_folder_is_made()
    {
        using var game = new GameProcess("", Data, arguments: ["--look", "Kessa"]);
        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(2, exitCode);
        Assert.Equal(
            "--look works in a Debug build, and this is a release build: dotnet run --project src/Tumblekeep.Desktop -- --look Kessa\n",
            errors);
        Assert.False(Directory.Exists(Data));
    }

    [LinuxFact]
    public void Broken_content_is_listed_with_file_and_line()
    {
        var install = Path.Combine(folder, "install");
        System.Diagnostics.Process.Start("cp", ["-r", GameProcess.InstallFolder, install]).WaitForExit();
        File.WriteAllText(Path.Combine(install, "content", "data", "broken.yaml"), "A: !Nonsense {}\nB: !BankAudioClip { volume: 11 }");

        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen.Display, Data, install);
        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(1, exitCode);
        Assert.Contains("content/data/broken.yaml:1: unknown tag !Nonsense", errors);
        Assert.Contains("content/data/broken.yaml:2: BankAudioClip has no field 'volume'", errors);
    }
}
