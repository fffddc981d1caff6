using System.Runtime.InteropServices;

namespace Tumblekeep.Desktop;

/// <summary>
/// The folder of the saves and the log, held for as long as the game runs so that a second copy cannot write to it; and the folder of
/// the saves too, which a link may make that of another data folder as well.
/// </summary>
internal sealed partial class DataFolder(string path, FileStream claim, SafeHandle? folderClaim, IDisposable? savesClaim) : IDisposable
{
    public string Path => path;

    /// <param name="path">The folder; without one, that of the setting, or the system's place for the game's files.</param>
    /// <exception cref="CannotStartException">Another copy holds the folder, or it cannot be made.</exception>
    public static DataFolder Claim(string? path = null)
    {
        path ??= Environment.GetEnvironmentVariable("TUMBLEKEEP_DATA") is { Length: > 0 } chosen
            ? System.IO.Path.GetFullPath(chosen)
            : System.IO.Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Tumblekeep");
        var lockFile = System.IO.Path.Combine(path, "game.lock");
        try
        {
            // The system lets go of the lock when the process ends, however it ends.
            Directory.CreateDirectory(path);
            StartUpFault.LogIn(path);
            var folderClaim = ClaimFolderItself(path);
            if (folderClaim is { IsInvalid: true }) throw new CannotStartException($"Tumblekeep is already running on {path}.");
            var claim = MakeLock(lockFile);
            return new DataFolder(path, claim, folderClaim, ClaimSaves(path));
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new CannotStartException($"Tumblekeep is already running on {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"Tumblekeep cannot use its data folder {path}: {exception.Message}");
        }
    }

    /// <summary>
    /// Made anew, so that a link or a pipe at its name is never opened. Windows refuses to delete the file that another copy holds;
    /// elsewhere the lock on the folder, taken first, keeps a second copy out.
    /// </summary>
    private static FileStream MakeLock(string lockFile)
    {
        File.Delete(lockFile);
        return new FileStream(lockFile, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    public void Dispose()
    {
        claim.Dispose();
        folderClaim?.Dispose();
        savesClaim?.Dispose();
    }

    /// <summary>
    /// Holds the folder that the saves' folder is, or stands for, unless that is the data folder itself. Where it is not there, there is
    /// nothing to hold: the game then makes it inside the data folder, or reports the link to a drive that is not there; nor where it
    /// cannot be opened, which the game reports when it reads the saves.
    /// </summary>
    /// <exception cref="CannotStartException">Another copy holds it, through a data folder of its own.</exception>
    private static IDisposable? ClaimSaves(string path)
    {
        var saves = System.IO.Path.Combine(path, "Json");
        var sameCase = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!Directory.Exists(saves) || RealPath(saves) is not { } real || string.Equals(real, RealPath(path), sameCase)) return null;
        var (lockFile, inUse) = (System.IO.Path.Combine(real, "game.lock"), $"Tumblekeep is already running on {real}.");
        try
        {
            if (OperatingSystem.IsWindows()) return MakeLock(lockFile);
            var folder = ClaimFolderItself(real)!;
            return folder.IsInvalid ? throw new CannotStartException(inUse) : folder;
        }
        catch (IOException) when (OperatingSystem.IsWindows() && File.Exists(lockFile))
        {
            throw new CannotStartException(inUse);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The folder's own path, with every link on the way resolved; null where it cannot be found.</summary>
    private static string? RealPath(string folder)
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.GetFullPath(Directory.ResolveLinkTarget(folder, returnFinalTarget: true)?.FullName ?? folder);
        var real = ResolvePath(folder, 0);
        if (real == 0) return null;
        try
        {
            return Marshal.PtrToStringUTF8(real);
        }
        finally
        {
            Free(real);
        }
    }

    /// <summary>
    /// Elsewhere than on Windows the lock file's name can be deleted while it is held, and a second copy would then lock a new file of
    /// that name; a lock on the folder itself stays whatever happens to the names inside it. Windows refuses to delete a held file.
    /// </summary>
    /// <returns>Null on Windows; an invalid handle when another copy holds the folder.</returns>
    private static FolderLock? ClaimFolderItself(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        var folder = new FolderLock(Open(path, flags: 0));
        if (folder.IsInvalid) throw new IOException($"The folder cannot be opened: {Marshal.GetLastPInvokeErrorMessage()}");
        if (Flock(folder, ExclusiveNow) == 0) return folder;
        folder.Dispose();
        return new FolderLock();
    }

    private const int ExclusiveNow = 2 | 4;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(FolderLock descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint ResolvePath(string path, nint resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint memory);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int CloseDescriptor(int descriptor);

    private sealed class FolderLock : SafeHandle
    {
        public FolderLock() : base(-1, ownsHandle: true) { }

        public FolderLock(int descriptor) : this() => SetHandle(descriptor);

        public override bool IsInvalid => handle < 0;

        protected override bool ReleaseHandle() => CloseDescriptor((int)handle) == 0;
    }
}
