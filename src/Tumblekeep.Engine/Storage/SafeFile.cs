using System.Text;

namespace Tumblekeep.Engine.Storage;

/// <summary>File writes that leave either the old content or the new, whenever the power goes.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    // The union of what the desktop systems forbid, so that a save moves between them.
    private const string ForbiddenInNames = "/\\:*?\"<>|";

    /// <summary>Writes the text as UTF-8 beside the file, flushes it to disk, and only then renames it over the file.</summary>
    public static void Replace(string path, string text)
    {
        WriteBeside(path, text);
        MoveIntoPlace(path);
    }

    /// <summary>Whether the text names a file inside a folder and cannot lead out of it.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && !name.Any(c => char.IsControl(c) || ForbiddenInNames.Contains(c));

    /// <summary>Whether the exception is the file system saying no, as opposed to a bug.</summary>
    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    internal static void WriteBeside(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new FileStream(path + TemporarySuffix, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    internal static void MoveIntoPlace(string path) => File.Move(path + TemporarySuffix, path, overwrite: true);
}
