using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Tumblekeep.Soak;

/// <summary>The steps of replacing a file, by the inotify events that mark them in a folder and on the file itself.</summary>
[Flags]
internal enum FileStep : uint
{
    Opened = 0x100 | 0x2,
    Written = 0x8,
    Renamed = 0x80 | 0x800,
}

/// <summary>
/// Has the kernel send a process SIGKILL the instant that something happens to a file, or to any file in a folder.
/// A save is over in a millisecond, so a watcher that has to wake up first nearly always comes too late.
/// </summary>
internal sealed class KillTrap : IDisposable
{
    private const int CloseOnExec = 0x80000, Asynchronous = 0x2000, Create = 0x40, SetFlags = 4, SetOwner = 8, SetSignal = 10, Kill = 9;

    private readonly int watcher = Checked(inotify_init1(CloseOnExec));

    public KillTrap(int processId)
    {
        // Turning signals on makes this process their owner, so that comes first.
        Checked(fcntl(watcher, SetFlags, Asynchronous));
        Checked(fcntl(watcher, SetOwner, processId));
        Checked(fcntl(watcher, SetSignal, Kill));
    }

    public void Arm(string folder, FileStep step) => Checked(inotify_add_watch(watcher, folder, step));

    /// <summary>
    /// Only a file that exists can be watched, so this makes it, empty. It fails if the process renames it away meanwhile.
    /// </summary>
    public bool TryArmOnFileToCome(string path, FileStep step)
    {
        // Not through File, whose lock would make the process's own write fail.
        Checked(close(Checked(open(path, CloseOnExec | Create, (int)(UnixFileMode.UserRead | UnixFileMode.UserWrite)))));
        return inotify_add_watch(watcher, path, step | FileStep.Renamed) >= 0;
    }

    public void Dispose() => Checked(close(watcher));

    private static int Checked(int result) => result >= 0 ? result : throw new Win32Exception();

    [DllImport("libc", SetLastError = true)] private static extern int inotify_init1(int flags);
    [DllImport("libc", SetLastError = true)] private static extern int inotify_add_watch(int watcher, string path, FileStep steps);
    [DllImport("libc", SetLastError = true)] private static extern int fcntl(int file, int command, nint argument);
    [DllImport("libc", SetLastError = true)] private static extern int open(string path, int flags, int mode);
    [DllImport("libc", SetLastError = true)] private static extern int close(int file);
}
