using System.Diagnostics;

namespace Tumblekeep.Desktop.Tests;

/// <summary>The real executable, started from a working directory that is not its own.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string> errors;

    public GameProcess(string display, string dataFolder, string? installFolder = null)
    {
        process = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(installFolder ?? InstallFolder, "tumblekeep.dll")])
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["TUMBLEKEEP_DATA"] = dataFolder },
        })!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The game as built in the same configuration as these tests.</summary>
    public static string InstallFolder => AppContext.BaseDirectory.Replace("Tumblekeep.Desktop.Tests", "Tumblekeep.Desktop");

    public static void Terminate(Process other)
    {
        Process.Start("sh", ["-c", $"kill {other.Id}"]).WaitForExit();
        Assert.True(other.WaitForExit(Patience), "The process did not end when asked to.");
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (process.HasExited) Assert.Fail($"The game ended with {process.ExitCode} before {what}:\n{errors.Result}");
            Assert.True(clock.Elapsed < Patience, $"Gave up waiting until {what}.");
        }
    }

    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>Asks the game to quit, as the system does at log-out.</summary>
    public (int ExitCode, string Errors) Close()
    {
        Terminate(process);
        return WaitForExit();
    }

    /// <summary>Ends the process at once, with no chance to clean up.</summary>
    public void Kill() => process.Kill();

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
