using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tumblekeep.Engine.Storage;

/// <summary>
/// How many names a file has. A second one, a hard link, may stand anywhere on its drive, and what is written under one name is
/// written under all of them.
/// </summary>
internal static partial class FileNames
{
    /// <summary>The names of the file at the path, a link itself rather than what it stands for; 1 where the system cannot tell.</summary>
    public static int Count(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux()) return CountOnLinux(path);
            if (OperatingSystem.IsWindows()) return CountOnWindows(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            // Gone, out of reach, or a system too old to tell: nothing then stands to be written through.
        }
        return 1;
    }

    // The layout of statx is the same on every processor, unlike that of stat.
    private static int CountOnLinux(string path)
    {
        const int CurrentFolder = -100, NoFollow = 0x100, WantNames = 0x4, NamesAt = 16;
        Span<byte> status = stackalloc byte[256];
        if (Statx(CurrentFolder, path, NoFollow, WantNames, status) != 0) return 1;
        var given = MemoryMarshal.Read<uint>(status) & WantNames;
        return given == 0 ? 1 : (int)MemoryMarshal.Read<uint>(status[NamesAt..]);
    }

    private static int CountOnWindows(string path)
    {
        const int NamesAt = 40;
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        Span<byte> information = stackalloc byte[52];
        return GetFileInformation(file, information) ? MemoryMarshal.Read<int>(information[NamesAt..]) : 1;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, Span<byte> status);

    [LibraryImport("kernel32.dll", EntryPoint = "GetFileInformationByHandle")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformation(SafeFileHandle file, Span<byte> information);
}
