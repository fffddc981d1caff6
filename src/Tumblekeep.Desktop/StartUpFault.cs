using System.Runtime.InteropServices;

namespace Tumblekeep.Desktop;

/// <summary>
/// Tells the player why the game cannot start: on standard error, in the log once the data folder is there, and on Windows, where
/// the executable has no console, in a message box.
/// </summary>
internal static partial class StartUpFault
{
    private const uint ErrorIcon = 0x10;

    private static LogFile? log;

    /// <summary>From now on a fault is also written to the log in this folder, which must exist.</summary>
    public static void LogIn(string dataFolder) => log = new LogFile(Path.Combine(dataFolder, "game.log"));

    public static void Tell(string message)
    {
        Console.Error.WriteLine(message);
        log?.Write(LogLevel.Error, message);
        if (OperatingSystem.IsWindows()) _ = MessageBox(0, message, "Tumblekeep", ErrorIcon);
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(nint owner, string text, string caption, uint type);
}
