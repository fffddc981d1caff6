using Raylib_cs;
using Tumblekeep.Templates;

namespace Tumblekeep.Desktop;

public static class Program
{
    /// <summary>Starts the game in its window, lets <paramref name="play"/> run it, and quits. Returns the process's exit code.</summary>
    public static int Launch(Action<Host> play)
    {
        try
        {
            return Run(play);
        }
        catch (Exception exception) when (exception is CannotStartException or ContentException)
        {
            StartUpFault.Tell(exception.Message);
            return 1;
        }
    }

    private static int Main() => Launch(host => host.Run());

    private static int Run(Action<Host> play)
    {
        var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
        var content = Task.Run(() => TumblekeepContent.Load(contentFolder, Path.Combine(contentFolder, "baked")));

        using var folder = DataFolder.Claim();
        using var window = GameWindow.Open(WindowPlacement.Kept(folder.Path));
        var log = new LogFile(Path.Combine(folder.Path, "game.log"));
        using var world = new World(new WorldOptions(content.GetAwaiter().GetResult(), folder.Path, log)
        {
            Seed = (ulong)Random.Shared.NextInt64(),
            Settings = Environment.GetEnvironmentVariable,
            OnFailure = Console.Error.WriteLine,
#if DEBUG
            IsDevelopment = true,
#endif
        });

        using var host = new Host(window, world);
        world.Scenes.Load(TumblekeepContent.FirstScene);
        play(host);
        // A resize just before closing reaches the library only with the next events, and no frame follows to take them in.
        Raylib.PollInputEvents();
        window.Placement.Keep();
        return world.ExitCode;
    }
}

/// <summary>The game cannot run here, for a reason that the player can be told in one line.</summary>
public sealed class CannotStartException(string message) : Exception(message);
