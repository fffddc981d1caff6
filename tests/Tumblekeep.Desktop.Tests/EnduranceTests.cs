using System.Diagnostics;

namespace Tumblekeep.Desktop.Tests;

/// <summary>Short forms of the trials of ./soak. Each has a process to itself, so that no other test shows in its memory.</summary>
public sealed class EnduranceTests
{
    [Fact]
    public void Random_input_breaks_nothing() => Soak("inputs", 8000);

    [LinuxFact]
    public void A_kill_in_the_middle_of_a_save_loses_nothing() => Soak("kills", 6);

    [LinuxFact]
    public void Trips_between_menu_and_fight_leave_nothing_behind() => Soak("trips", 6);

    private static void Soak(string trial, int count)
    {
        var tool = Path.Combine(Repository.OutputOf("Tumblekeep.Soak"), "Tumblekeep.Soak.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [tool, trial, $"{count}"]) { RedirectStandardOutput = true })!;
        var report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, report);
    }
}
