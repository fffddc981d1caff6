using System.Runtime.InteropServices;
using Tumblekeep.Desktop;

namespace Tumblekeep.Soak;

/// <summary>Makes trips in a real window, and checks that the second half of them adds nothing to what the game holds.</summary>
internal static class TripTrial
{
    private const int FramesPerPicture = 12;
    private const double MiB = 1 << 20;

    public static void Run(Report report, int trips) => report.Guard("Trips", () =>
    {
        using var screen = new VirtualScreen();

        // The runtime keeps a copy of the environment, which native libraries do not see.
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);
        _ = SetNativeVariable("DISPLAY", screen.Display, overwrite: 1);
        using var window = GameWindow.Open();
        using var game = Play.From(Traveller.Progress);
        using var host = new Host(window, game.World);
        var picture = new DrawList();
        game.FrameTime = 0.1f;
        game.RunFrame = () =>
        {
            var isShown = Time.Frame % FramesPerPicture == 0;
            game.World.Step(game.FrameTime, isShown ? picture : null);
            if (isShown) host.Present(picture);
        };

        // The readings are a whole number of rounds of three trips apart, so that they follow the same kind of trip.
        var (traveller, halfway) = (new Traveller(game.Tap("Campaign")), trips - trips / 6 * 3);
        List<Reading> earlier = [];
        for (var trip = 1; trip <= trips; trip++)
        {
            report.Tally($"trips_by_{traveller.Travel(trip)}");
            game.Log.Clear();
            if (trip == halfway) earlier = Read(game.World, host);
        }

        report.ShowTallies();
        foreach (var (before, after) in earlier.Zip(Read(game.World, host)))
        {
            report.Show($"{before.Name}_after_{halfway}_and_{trips}_trips", $"{before.Value:0.#} {after.Value:0.#}");
            if (after.Value > before.Value + before.Slack)
                report.Fault($"The count of {before.Name} grew from {before.Value:0.#} to {after.Value:0.#}.");
        }
    });

    private static List<Reading> Read(World world, Host host)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var (managed, resident) = (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
        var census = new Census(world);
        return
        [
            new("nodes", census.Nodes),
            new("components", census.Components),
            new("destroyed_objects_still_held", census.Destroyed),
            new("hooks", census.Hooks),
            new("handlers", census.Handlers),
            new("routines_and_tweens", world.PendingWork),
            new("screen_captures", host.CaptureCount),

            // A picture is loaded when it is first drawn, and a rare effect may first be seen late.
            new("textures", host.TextureCount, Slack: 25),
            new("managed_mib", managed / MiB, Slack: 1),
            new("resident_mib", resident / MiB, Slack: 40),
        ];
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    /// <param name="Slack">How much it may grow without that being a leak.</param>
    private readonly record struct Reading(string Name, double Value, double Slack = 0);
}
