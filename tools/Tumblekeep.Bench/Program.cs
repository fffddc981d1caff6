namespace Tumblekeep.Bench;

/// <summary>Measures the real game and prints "name: value" lines. It needs a display; without one, run it under xvfb-run.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is [StartUp.Argument]) return StartUp.DrawFirstFrame();
        try
        {
            Report("first_frame_ms", StartUp.Measure());

            // The tour comes first, so that the process's peak is its own.
            using var window = GameWindow.Open();
            window.FixForMeasuring();
            var tour = Tour.Take(window);
            var fight = BossFight.Measure(window);
            Report("frame_p50_ms", fight.Frames.Percentile(50));
            Report("frame_p99_ms", fight.Frames.Percentile(99));
            Report("update_p99_ms", fight.Updates.Percentile(99));
            Report("idle_bytes_per_frame", fight.IdleBytesPerFrame);
            Report("scene_load_ms", tour.SceneLoadMs);
            Report("save_200_heroes_ms", Saving.Measure());
            Report("peak_mib", tour.PeakMib);
            return 0;
        }
        catch (CannotStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");
}
