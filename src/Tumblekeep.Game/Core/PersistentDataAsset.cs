using System.Text.Json;

namespace Tumblekeep.Game.Core;

/// <summary>A data asset made at run time that lives in a JSON file of its own, named after its identifier.</summary>
public abstract class PersistentDataAsset : DataAsset
{
    [Saved] public string id = "";

    private (string Path, string Text) onDisk;

    /// <summary>Subclasses copy what they need from the data first.</summary>
    public virtual void SetData<T>(T data) => id = GenerateID();

    public abstract string GenerateID();

    /// <param name="batch">Takes the write, so that it happens together with others. Without one the file is written now.</param>
    /// <returns>False when the identifier cannot name a file.</returns>
    /// <exception cref="IOException">The write failed; the old file is whole.</exception>
    public bool SaveToFile(FileBatch? batch = null)
    {
        if (PathOf(id) is not { } path) return false;
        var text = SaveJson.Write(this);
        if (onDisk == (path, text) && File.Exists(path)) return true;

        var writes = batch ?? new FileBatch(VEXManager.JSON_PERSISTENT_FULL_PATH);
        writes.Add(Path.GetFileName(path), text, onWritten: () =>
        {
            onDisk = (path, text);
            Debugger.LogInfo($"Persistent data asset {id} saved to file.");
        });
        if (batch == null) writes.Commit();
        return true;
    }

    /// <returns>False, with the instance unchanged, when there is no such file.</returns>
    /// <exception cref="JsonException">The file is damaged; the instance is unchanged.</exception>
    public bool LoadFromFile(string id)
    {
        if (PathOf(id) is not { } path) return false;
        if (!File.Exists(path))
        {
            Debugger.LogError("Can't load persistent scriptable object from file.");
            return false;
        }

        var text = SaveJson.ReadFile(path);
        SaveJson.Apply(text, this);
        onDisk = (path, text);
        Debugger.LogInfo($"Persistent data asset {id} loaded from file.");
        return true;
    }

    /// <summary>Whether the identifier names a file that is there, asked without a line in the log.</summary>
    public static bool HasFile(string id) => SafeFile.IsPlainName(id) && File.Exists(FilePath(id));

    protected static string FilePath(string id) => VEXManager.JSON_PERSISTENT_FULL_PATH + id + ".json";

    private static string? PathOf(string id)
    {
        if (SafeFile.IsPlainName(id)) return FilePath(id);
        Debugger.LogError($"The identifier '{id}' is not a plain file name.");
        return null;
    }
}
