namespace Tumblekeep.Bench;

/// <summary>
/// From starting a process to the splash being on the screen, on a first run; and, to measure it against, from starting one to a
/// bare window's first frame.
/// </summary>
internal static class StartUp
{
    public const string Argument = "--first-frame";
    public const string BareArgument = "--bare-first-frame";

    private const int Runs = 5;

    public static double Measure() => Measure(Argument);

    public static double MeasureBare() => Measure(BareArgument);

    private static double Measure(string argument)
    {
        Timings timings = [];
        for (var run = 0; run < Runs; run++)
        {
            var folder = Directory.CreateTempSubdirectory("tumblekeep-bench-");
            using var game = new Process
            {
                StartInfo = new(Environment.ProcessPath!, argument)
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    Environment = { ["TUMBLEKEEP_DATA"] = folder.FullName },
                },
            };
            timings.Time(() =>
            {
                game.Start();
                game.StandardOutput.ReadLine();
            });
            var errors = game.StandardError.ReadToEnd();
            game.WaitForExit();
            folder.Delete(recursive: true);
            if (game.ExitCode != 0) throw new CannotStartException(errors.Trim());
        }
        return timings.Percentile(50);
    }

    public static int DrawFirstFrame() => Desktop.Program.Launch(host =>
    {
        while (host.TextureCount == 0) host.Frame(1 / 60f);
        Console.WriteLine("drawn");
    });

    /// <summary>The bare window's first frame, its pictures made and drawn once, as the game's first frame draws its splash.</summary>
    public static int DrawBareFrame()
    {
        using var window = GameWindow.Open();
        BareWindow.Measure(frames: 1);
        Console.WriteLine("drawn");
        return 0;
    }
}
