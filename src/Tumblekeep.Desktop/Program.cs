using Raylib_cs;
using Tumblekeep.Game.Core;
using Tumblekeep.Templates;

namespace Tumblekeep.Desktop;

public static class Program
{
    /// <summary>Starts the game in its window, lets <paramref name="play"/> run it, and quits. Returns the process's exit code.</summary>
    /// <param name="look">In a development build, the level or hero to open at once, on a data folder of its own.</param>
    public static int Launch(Action<Host> play, string? look = null)
    {
        try
        {
            return Run(play, look);
        }
        catch (Exception exception) when (exception is CannotStartException or ContentException or ArgumentException)
        {
            StartUpFault.Tell(exception.Message);
            return 1;
        }
    }

    private static int Main(string[] args)
    {
#if DEBUG
        if (args is ["--look", var look]) return Launch(host => host.Run(), look);
        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: tumblekeep [--look <level or hero>]");
            return 2;
        }
#else
        // Said before the data folder is claimed: a look that went on without the switch would open the player's own game.
        if (args is ["--look", ..])
        {
            var named = args is [_, var look] ? look : "<level or hero>";
            Console.Error.WriteLine("--look works in a Debug build, and this is a release build: "
                + $"dotnet run --project src/Tumblekeep.Desktop -- --look {named}");
            return 2;
        }
#endif
        return Launch(host => host.Run());
    }

    private static int Run(Action<Host> play, string? look)
    {
        var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
        var content = Task.Run(() => TumblekeepContent.Load(contentFolder, Path.Combine(contentFolder, "baked")));

        var scratch = look == null ? null : Directory.CreateTempSubdirectory("tumblekeep-look-").FullName;
        if (scratch != null)
            Console.WriteLine($"Looking at {look} on a data folder of its own, {scratch}, in the system's temporary folder, "
                + "which goes when the window closes; TUMBLEKEEP_DATA is not read.");
        try
        {
            using var folder = DataFolder.Claim(scratch);
            var log = new LogFile(Path.Combine(folder.Path, "game.log"));
            var options = new WorldOptions(content.GetAwaiter().GetResult(), folder.Path, log)
            {
                Seed = (ulong)Random.Shared.NextInt64(),
                Settings = Environment.GetEnvironmentVariable,
                OnFailure = Console.Error.WriteLine,
#if DEBUG
                IsDevelopment = true,
#endif
            };
            if (look != null) Look.Prepare(options, look);
            return Run(play, options, look, WindowPlacement.Kept(folder.Path));
        }
        finally
        {
            if (scratch != null) Directory.Delete(scratch, recursive: true);
        }
    }

    private static int Run(Action<Host> play, WorldOptions options, string? look, WindowPlacement? placement)
    {
        using var window = GameWindow.Open(placement);
        using var world = new World(options);
        using var host = new Host(window, world);
        world.Scenes.Load(TumblekeepContent.FirstScene);
        if (look != null) Look.Open(look);
        play(host);
        // A resize just before closing reaches the library only with the next events, and no frame follows to take them in.
        Raylib.PollInputEvents();
        window.Placement.Keep();
        return world.ExitCode;
    }
}

/// <summary>The game cannot run here, for a reason that the player can be told in one line.</summary>
public sealed class CannotStartException(string message) : Exception(message);
