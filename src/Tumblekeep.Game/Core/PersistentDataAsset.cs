using System.Text.Json;

namespace Tumblekeep.Game.Core;

/// <summary>A data asset made at run time that lives in a JSON file of its own, named after its identifier.</summary>
public abstract class PersistentDataAsset : DataAsset
{
    /// <summary>
    /// The longest identifier that the game takes. It gives none longer than a hero's key name, a blank and the 19 digits of a
    /// time in ticks, and key names are held to fit.
    /// </summary>
    public const int MostIdLength = 64;

    // How much of an identifier longer than that a notice or the log shows, so that it stays on one line.
    private const int ShownOfLongId = 20;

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

    /// <summary>The identifier as a notice or the log names it: one too long to be the game's is cut short.</summary>
    public static string Shown(string id) => id.Length > MostIdLength ? id[..ShownOfLongId] + "…" : id;

    /// <summary>
    /// Why the identifier cannot be this asset's, or null when it can: the file it names must be plain, and none that the game keeps
    /// for anything else.
    /// </summary>
    public virtual string? FaultOfId(string id) =>
        id.Length > MostIdLength ? $"Its id is longer than the {MostIdLength} characters that the game gives one."
        : !SafeFile.IsPlainName(id) ? "Its id is not a plain file name."
        : string.Equals(id + ".json", SavedDataManager.SAVEGAME_KEY, StringComparison.OrdinalIgnoreCase)
            ? "Its id names the file of the saved game."
        : null;

    protected static string FilePath(string id) => VEXManager.JSON_PERSISTENT_FULL_PATH + id + ".json";

    private string? PathOf(string id)
    {
        if (FaultOfId(id) is not { } fault) return FilePath(id);
        Debugger.LogError($"The identifier '{Shown(id)}' cannot name a file. {fault}");
        return null;
    }
}
