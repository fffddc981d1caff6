/*
 * Runs the whole benchmark or, given one of three arguments, a single job. StartUp launches this
 * same executable with two of those arguments and times each child until its first line of output.
 * A full run measures start-up, then opens one window that the tour, the boss fight, the home
 * screen and the bare window use in turn. A start that fails puts its message on standard error
 * and ends with exit code 1.
 */
namespace Tumblekeep.Bench;

/// <summary>Measures the real game and prints "name: value" lines. It needs a display; without one, run it under xvfb-run.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        // These modes must return before the measuring below: StartUp.Measure starts this program
        // again, and a child that fell through would start children of its own.
        if (arguments is [StartUp.Argument]) return StartUp.DrawFirstFrame();
        if (arguments is [StartUp.BareArgument]) return StartUp.DrawBareFrame();
        if (arguments is [Photographs.Argument, var folder]) return Photographs.Take(folder);
        try
        {
            var firstFrame = StartUp.Measure();
            var bareStart = StartUp.MeasureBare();
            Report("first_frame_ms", firstFrame);
            Report("bare_window_start_ms", bareStart);
            Report("first_frame_to_bare_window_start", firstFrame / bareStart);

            // The tour comes first, so that the process's peak is its own.
            using var window = GameWindow.Open();
            window.FixForMeasuring();
            var tour = Tour.Take(window);
            var fight = BossFight.Measure(window);
            var home = HomeScreen.Measure(window);
            // BareWindow opens no window itself. It takes its size from the one already open, so
            // both sides of the ratios below cover the same screen.
            var bare = BareWindow.Measure().Percentile(50);
            Report("frame_p50_ms", fight.Frames.Percentile(50));
            Report("bare_window_frame_p50_ms", bare);
            Report("frame_p50_to_bare_window", fight.Frames.Percentile(50) / bare);
            Report("home_frame_p50_to_bare_window", home.Frames.Percentile(50) / bare);
            Report("fill_per_frame_boss_fight", fight.Fill);
            Report("fill_per_frame_home", home.Fill);
            Report("frame_p99_ms", fight.Frames.Percentile(99));
            Report("update_p50_ms", fight.Updates.Percentile(50));
            // The same fight is played again without drawing, frame for frame, which leaves the building of the list.
            Report("build_list_p50_ms", fight.Steps.Percentile(50) - fight.Updates.Percentile(50));
            Report("submit_p50_ms", fight.Submits.Percentile(50));
            Report("draw_calls_per_frame_boss_fight", fight.Counts.Average(count => count.DrawCalls));
            Report("texture_changes_per_frame_boss_fight", fight.Counts.Average(count => count.TextureChanges));
            Report("update_p99_ms", fight.Updates.Percentile(99));
            Report("idle_bytes_per_frame", fight.IdleBytesPerFrame);
            Report("scene_load_ms", tour.SceneLoadMs);
            Report("save_200_heroes_ms", Saving.Measure());
            // The peak was read as the tour ended, so the later scenes and the 200 heroes don't
            // raise it.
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
