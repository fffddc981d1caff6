using System.Text;

namespace Tumblekeep.Engine.Storage;

/// <summary>
/// File writes that leave either the old content or the new, whenever the power goes, and reads that a pipe, a device or a giant
/// cannot stall. The game writes through a link only to replace a saved file that it has read there.
/// </summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// The most that the game reads of any file it keeps. A real saved game is a few kilobytes, and a batch of events some hundreds.
    /// </summary>
    public const int MostBytesRead = 4 << 20;

    // The union of what the desktop systems forbid, so that a save moves between them.
    private const string ForbiddenInNames = "/\\:*?\"<>|";

    /// <summary>
    /// Writes the text as UTF-8 beside the file, flushes it to disk, and only then renames it over the file. A link at its name is
    /// replaced, and what it stands for is left alone: the game writes this way what it could not read, or never read.
    /// </summary>
    public static void Replace(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WriteNew(path + TemporarySuffix, text);
        File.Move(path + TemporarySuffix, path, overwrite: true);
    }

    /// <summary>Whether the text names a file inside a folder and cannot lead out of it.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && !name.Any(c => char.IsControl(c) || ForbiddenInNames.Contains(c));

    /// <summary>Whether the exception is the file system saying no, as opposed to a bug.</summary>
    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether anything stands at the path, be it only a link to something that is not there.</summary>
    public static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// Reads a file whole. Only a file that holds from one byte to <see cref="MostBytesRead"/> is opened: a pipe or a device says it
    /// holds none, so neither can hold the game up. An empty plain file reads as no bytes.
    /// </summary>
    /// <exception cref="FileNotFoundException">No file is there, or only a link to none; or its folder is not there.</exception>
    /// <exception cref="IOException">It is a folder, or too large, or not a plain file.</exception>
    public static byte[] Read(string path)
    {
        var file = new FileInfo(LastTarget(path));
        if (!file.Exists)
        {
            if (Directory.Exists(file.FullName)) throw new IOException("It is a folder.");
            var message = IsTaken(path) ? $"It stands for {file.FullName}, which is not there." : $"There is no file {path}.";
            throw new FileNotFoundException(message, path);
        }
        if (file.Length == 0)
        {
            return FileNames.IsPlainFile(file.FullName) switch
            {
                true => [],
                false => throw new IOException("It is not a plain file."),
                null => throw new IOException("It is empty, or it is not a plain file."),
            };
        }
        if (file.Length > MostBytesRead) throw new IOException($"It is larger than the {MostBytesRead >> 20} MB that the game reads.");

        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var bytes = new byte[file.Length + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read == bytes.Length) throw new IOException("It grows while it is read.");
        return bytes[..read];
    }

    /// <summary>
    /// Reads, as <see cref="Read"/> does, a file that stands at its name alone: neither a link nor a second name of a file elsewhere
    /// (a hard link). What the game wrote itself always is.
    /// </summary>
    public static byte[] ReadOwn(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target) throw new IOException($"It is a link to {target}.");
        if (FileNames.Count(path) > 1) throw new IOException("It is one of several names of a file, the others elsewhere.");
        return Read(path);
    }

    /// <summary>
    /// Opens one of the game's own files to add to, for reading and writing, and makes it when it is missing. A link, a second name
    /// of a file elsewhere, a pipe or a device at its name is removed first, so that the game never writes through one, and never
    /// waits on one.
    /// </summary>
    public static FileStream OpenToAdd(string path)
    {
        var entry = new FileInfo(path);
        var isPlainFile = entry is { Exists: true, LinkTarget: null, Length: > 0 } && FileNames.Count(path) == 1;
        if (entry.Exists && !isPlainFile) entry.Delete();
        return new FileStream(path, isPlainFile ? FileMode.OpenOrCreate : FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite, 0);
    }

    /// <summary>Writes a file that must be new: whatever stands at its name is removed, and the file is made there exclusively.</summary>
    internal static void WriteNew(string path, string text, bool flush = true)
    {
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(Encoding.UTF8.GetBytes(text));
        if (flush) stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Writes the text beside the file, for <see cref="MoveIntoPlace"/>. A file that is a link stays one: the text goes beside the
    /// file that it stands for, which the game has read.
    /// </summary>
    internal static void WriteBeside(string path, string text)
    {
        var target = Target(path);

        // Only the game's own folder is made: a link's folder that is missing is a drive that is not there.
        if (target == path) Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        WriteNew(target + TemporarySuffix, text);
    }

    /// <summary>Whether a text written beside the file waits to be moved into place. A link at the temporary name never does.</summary>
    internal static bool IsWaiting(string path) => new FileInfo(Target(path) + TemporarySuffix) is { Exists: true, LinkTarget: null };

    internal static void MoveIntoPlace(string path)
    {
        var target = Target(path);
        File.Move(target + TemporarySuffix, target, overwrite: true);
    }

    /// <summary>Where a new text for the file goes: beside the last target of a link, when that is a file, else beside the path.</summary>
    private static string Target(string path) => LastTarget(path) is var target && File.Exists(target) ? target : path;

    private static string LastTarget(string path) =>
        new FileInfo(path).LinkTarget != null ? File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName : path;
}
