using Tumblekeep.Templates;

namespace Tumblekeep.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            return Play();
        }
        catch (Exception exception) when (exception is CannotStartException or ContentException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static int Play()
    {
        var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
        var content = Task.Run(() => TumblekeepContent.Load(contentFolder, Path.Combine(contentFolder, "baked")));

        using var folder = DataFolder.Claim();
        using var window = GameWindow.Open();
        var world = new World(new WorldOptions(content.GetAwaiter().GetResult(), folder.Path, new LogFile(Path.Combine(folder.Path, "game.log")))
        {
            Seed = (ulong)Random.Shared.NextInt64(),
            Settings = Environment.GetEnvironmentVariable,
            OnFailure = Console.Error.WriteLine,
#if DEBUG
            IsDevelopment = true,
#endif
        });

        using (world)
        using (var host = new Host(window, world))
        {
            world.Scenes.Load(TumblekeepContent.FirstScene);
            host.Run();
        }
        return world.ExitCode;
    }
}

/// <summary>The game cannot run here, for a reason that the player can be told in one line.</summary>
public sealed class CannotStartException(string message) : Exception(message);
