using System.Text;

namespace Tumblekeep.Engine.Storage;

/// <summary>
/// Replaces several files of one folder, all of them or none. Every new text is first written beside its file; then a list of
/// their names is put down, and from that moment <see cref="Finish"/> can complete what a killed process could not.
/// </summary>
public sealed class FileBatch(string folder)
{
    public const string ListName = "pending.txt";

    private readonly List<(string Name, string Text, Action? OnWritten)> files = [];

    /// <summary>Completes a batch that was cut short, if there is one. Call it before reading the folder.</summary>
    public static void Finish(string folder)
    {
        var list = Path.Combine(folder, ListName);
        if (!File.Exists(list)) return;
        foreach (var path in Names(list).Where(SafeFile.IsPlainName).Select(name => Path.Combine(folder, name)))
            if (SafeFile.IsWaiting(path))
                SafeFile.MoveIntoPlace(path);
        File.Delete(list);
    }

    /// <summary>
    /// Removes the texts that a batch cut short before its list was put down left beside the folder's files of the names given, and
    /// its unfinished list. Nothing vouches for them, and a new file's text, such as a new hero's, would never be written over.
    /// Call it at start, after <see cref="Finish"/>, which needs those that a list names.
    /// </summary>
    /// <param name="isOwn">Whether a file of that name may be one that the caller's batches write. The folder may be shared.</param>
    public static void RemoveLeftovers(string folder, Func<string, bool> isOwn)
    {
        if (!Directory.Exists(folder) || SafeFile.IsTaken(Path.Combine(folder, ListName))) return;
        foreach (var left in Directory.EnumerateFiles(folder, "*" + SafeFile.TemporarySuffix))
        {
            var name = Path.GetFileName(left)[..^SafeFile.TemporarySuffix.Length];
            if (name == ListName || isOwn(name)) File.Delete(left);
        }
    }

    /// <summary>Files are replaced in the order they were added.</summary>
    public void Add(string name, string text, Action? onWritten = null) => files.Add((name, text, onWritten));

    /// <summary>
    /// The names that a list vouches for. One that cannot be read, as a power cut may leave it, vouches for none: every file is then
    /// still whole, since they are replaced in order.
    /// </summary>
    private static string[] Names(string list)
    {
        try
        {
            // A name may begin or end with a blank, as a hero's id may.
            return Encoding.UTF8.GetString(SafeFile.Read(list)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException exception) when (exception is not (FileNotFoundException or DirectoryNotFoundException))
        {
            PlatformLog.Write(LogLevel.Warning, $"The list of a save cut short, {list}, was removed unread: {exception.Message}");
            return [];
        }
    }

    /// <exception cref="IOException">Either every old file is whole, or the batch waits for <see cref="Finish"/>.</exception>
    public void Commit()
    {
        // An old list would vouch for the texts below while they are still half written.
        Finish(folder);
        foreach (var file in files) SafeFile.WriteBeside(Path.Combine(folder, file.Name), file.Text);

        // Not worth a wait for the disk: if a power cut takes the list, each file is still whole, and they were replaced in order.
        var list = Path.Combine(folder, ListName);
        SafeFile.WriteNew(list + SafeFile.TemporarySuffix, string.Concat(files.Select(file => file.Name + "\n")), flush: false);
        File.Move(list + SafeFile.TemporarySuffix, list, overwrite: true);

        Finish(folder);
        foreach (var file in files) file.OnWritten?.Invoke();
    }
}
