using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tumblekeep.Engine.Storage;

/// <summary>
/// What the system knows of a file and .NET does not tell: how many names it has, and whether it is a plain file. A second name, a
/// hard link, may stand anywhere on its drive, and what is written under one name is written under all of them.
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

    /// <summary>
    /// Whether what stands at the path is a plain file, as opposed to a pipe, a device or the like, which say that they hold no bytes.
    /// Null where the system cannot tell.
    /// </summary>
    public static bool? IsPlainFile(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux()) return IsPlainFileOnLinux(path);
            if (OperatingSystem.IsWindows()) return IsPlainFileOnWindows(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            // Gone or out of reach: it is nothing to read, then.
            return false;
        }
        return null;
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

    private static bool? IsPlainFileOnLinux(string path)
    {
        const int CurrentFolder = -100, WantType = 0x1, ModeAt = 28, KindBits = 0xF000, PlainFile = 0x8000;
        Span<byte> status = stackalloc byte[256];
        if (Statx(CurrentFolder, path, 0, WantType, status) != 0) return false;
        if ((MemoryMarshal.Read<uint>(status) & WantType) == 0) return null;
        return (MemoryMarshal.Read<ushort>(status[ModeAt..]) & KindBits) == PlainFile;
    }

    // A pipe or a device is opened at once on Windows, unlike elsewhere.
    private static bool IsPlainFileOnWindows(string path)
    {
        const int OnDisk = 1;
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return GetFileType(file) == OnDisk;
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

    [LibraryImport("kernel32.dll", EntryPoint = "GetFileType")]
    private static partial int GetFileType(SafeFileHandle file);
}
