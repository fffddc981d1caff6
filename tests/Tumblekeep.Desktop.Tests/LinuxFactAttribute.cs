namespace Tumblekeep.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool, and so only runs on Linux.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>A table of cases that needs Xvfb and xdotool.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
