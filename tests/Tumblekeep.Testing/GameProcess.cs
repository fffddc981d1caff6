using System.Diagnostics;

namespace Tumblekeep.Testing;

/// <summary>The real executable, started from a working directory that is not its own.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="settings">More of the environment, which the game reads its settings and the system's libraries from.</param>
    /// <param name="arguments">What follows the executable on its command line.</param>
    public GameProcess(
        string display, string dataFolder, string? installFolder = null, Dictionary<string, string>? settings = null,
        string[]? arguments = null)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(installFolder ?? InstallFolder, "tumblekeep.dll"), .. arguments ?? []])
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["TUMBLEKEEP_DATA"] = dataFolder },
        };
        foreach (var (name, value) in settings ?? []) start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The game as built in the same configuration as the caller.</summary>
    public static string InstallFolder => Repository.OutputOf("Tumblekeep.Desktop");

    public int Id => process.Id;
    public bool HasExited => process.HasExited;

    public static void Terminate(Process other)
    {
        Process.Start("sh", ["-c", $"kill {other.Id}"]).WaitForExit();
        if (!other.WaitForExit(Patience)) throw new GameFailure("The process did not end when asked to.");
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (HasExited && !condition()) throw new GameFailure($"The game ended with {process.ExitCode} before {what}:\n{errors.Result}");
            if (clock.Elapsed > Patience) throw new GameFailure($"Gave up waiting until {what}.");
        }
    }

    public (int ExitCode, string Errors) WaitForExit()
    {
        if (!process.WaitForExit(Patience)) throw new GameFailure("The game did not end.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>Asks the game to quit, as the system does at log-out.</summary>
    public (int ExitCode, string Errors) Close()
    {
        Terminate(process);
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
