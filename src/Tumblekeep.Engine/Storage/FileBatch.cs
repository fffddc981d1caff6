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
        foreach (var path in File.ReadAllLines(list).Where(SafeFile.IsPlainName).Select(name => Path.Combine(folder, name)))
            if (File.Exists(path + SafeFile.TemporarySuffix))
                SafeFile.MoveIntoPlace(path);
        File.Delete(list);
    }

    /// <summary>Files are replaced in the order they were added.</summary>
    public void Add(string name, string text, Action? onWritten = null) => files.Add((name, text, onWritten));

    /// <exception cref="IOException">Either every old file is whole, or the batch waits for <see cref="Finish"/>.</exception>
    public void Commit()
    {
        // An old list would vouch for the texts below while they are still half written.
        Finish(folder);
        foreach (var file in files) SafeFile.WriteBeside(Path.Combine(folder, file.Name), file.Text);

        // Not worth a wait for the disk: if a power cut takes the list, each file is still whole, and they were replaced in order.
        var list = Path.Combine(folder, ListName);
        File.WriteAllLines(list + SafeFile.TemporarySuffix, files.Select(file => file.Name));
        SafeFile.MoveIntoPlace(list);

        Finish(folder);
        foreach (var file in files) file.OnWritten?.Invoke();
    }
}
