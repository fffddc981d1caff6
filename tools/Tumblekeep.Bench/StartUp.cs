namespace Tumblekeep.Bench;

/// <summary>From starting a process to the splash being on the screen, on a first run.</summary>
internal static class StartUp
{
    public const string Argument = "--first-frame";

    private const int Runs = 5;

    public static double Measure()
    {
        Timings timings = [];
        for (var run = 0; run < Runs; run++)
        {
            var folder = Directory.CreateTempSubdirectory("tumblekeep-bench-");
            using var game = new Process
            {
                StartInfo = new(Environment.ProcessPath!, Argument)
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
}
