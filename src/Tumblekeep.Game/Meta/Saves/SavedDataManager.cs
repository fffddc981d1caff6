using System.Text.Json;

namespace Tumblekeep.Game.Meta;

/// <summary>Reads the saved game at start-up and writes it after every change of progress.</summary>
public sealed class SavedDataManager : Component
{
    public const string SAVEGAME_KEY = "SaveGame.json";

    public PlayerCreature playerCreature = null!;
    public List<DiceLevels> firstTimePool = [];
    public Savegame savegame = new();

    private bool hasLastSaveFailed;

    /// <summary>Raised by every save that fails. Progress is still in memory, and the next save writes all of it.</summary>
    public event Action? OnSaveFailed;

    /// <summary>Raised when start-up finds a saved game that cannot be used.</summary>
    public event Action? OnLoadFailed;

    /// <summary>Raised once, at start-up, with the names of the heroes whose files cannot be read and who sit out this run.</summary>
    public event Action<IReadOnlyList<string>>? OnHeroesLeftOut;

    public static string FilePath => VEXManager.JSON_PERSISTENT_FULL_PATH + SAVEGAME_KEY;

    public bool IsFirstRun { get; private set; }

    /// <summary>Whether the <see cref="LoadFault"/> is that the saved game or its folder is gone, though a link stands for it.</summary>
    public bool IsUnreachable { get; private set; }

    /// <summary>Why the saved game cannot be used. While this is set the game does not start, and nothing is written.</summary>
    public string? LoadFault { get; private set; }

    public static void SaveNow() => VEXManager.Instance.savedDataManager.Save();

    /// <returns>False when there is a saved game that cannot be used; see <see cref="LoadFault"/>.</returns>
    public bool Init()
    {
        var unfinished = FinishLastSave();
        LoadFault = Load();
        if (LoadFault != null)
        {
            var what = IsUnreachable ? "reached" : "read";
            World.Current.Fail($"The saved game {FilePath} cannot be {what} and was left as it is. {LoadFault}");
            OnLoadFailed?.Invoke();
            return false;
        }

        // The files are read as they stand, and every save tries again to finish the last one before its own.
        if (unfinished != null) Failed(unfinished);
        if (savegame.LeftOutNames is [_, ..] names) OnHeroesLeftOut?.Invoke(names);

        if (IsFirstRun)
        {
            SetFirstRunData();
            Save();
        }
        Trace("Data Loaded");
        return true;
    }

    /// <summary>Never throws for a full disk or the like, so the flow that asked for the save goes on.</summary>
    public bool Save()
    {
        if (LoadFault != null) return false;
        try
        {
            // One batch, or a hero could keep a level or a piece of gear that the inventory never gave up.
            // Heroes go first: the saved game must never list one whose file is not there yet.
            var batch = new FileBatch(VEXManager.JSON_PERSISTENT_FULL_PATH);
            savegame.SavePoolDicesToDisk(batch);
            savegame.LastTimeSavedDateTime = Time.UtcNow;
            savegame.currentMissionData = VEXManager.Instance.missionManager.CurrentMissionPack.GetDataToSave();
            batch.Add(SAVEGAME_KEY, SaveJson.Write(savegame));
            batch.Commit();
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Failed(exception);
            return false;
        }

        hasLastSaveFailed = false;
        Trace("Data Saved");
        return true;
    }

    /// <summary>For when the game closes, and there will be no next save to make up for a failed one.</summary>
    public void RetryFailedSave()
    {
        if (hasLastSaveFailed) Save();
    }

    private void Failed(Exception exception)
    {
        PlatformLog.Write(LogLevel.Error, $"The game could not be saved: {exception.Message}");
        hasLastSaveFailed = true;
        OnSaveFailed?.Invoke();
    }

    /// <returns>
    /// Why the save that the last run left half done cannot be finished, if it cannot: a write refused, not a file unreadable.
    /// </returns>
    private static Exception? FinishLastSave()
    {
        try
        {
            FileBatch.Finish(VEXManager.JSON_PERSISTENT_FULL_PATH);
            FileBatch.RemoveLeftovers(VEXManager.JSON_PERSISTENT_FULL_PATH, IsOwnFile);
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            return exception;
        }
    }

    /// <summary>Whether a save may have written a file of that name: the saved game, or a hero's of an id that the game gives.</summary>
    private static bool IsOwnFile(string name) =>
        name == SAVEGAME_KEY || name.EndsWith(".json", StringComparison.Ordinal) && DiceLevels.IsOwnForm(name[..^".json".Length]);

    private void SetFirstRunData()
    {
        savegame = new Savegame { LastTimeSavedDateTime = Time.UtcNow };
        foreach (var template in firstTimePool)
            savegame.AddDiceToPartySavegame(template);
    }

    private string? Load()
    {
        try
        {
            SaveJson.Apply(SaveJson.ReadFile(FilePath), savegame);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // Only a file that is surely absent starts a new game; one that cannot be reached may still be somebody's progress.
            IsFirstRun = IsAbsent();
            IsUnreachable = !IsFirstRun;
            if (IsFirstRun) return null;
            return FolderLink() is { } target ? $"Its folder stands for {target}, which is not there." : exception.Message;
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileFault(exception))
        {
            return exception.Message;
        }

        return savegame.FindNonsense(VEXManager.Instance.economyManager.initialData.Count)
            ?? (savegame.PoolDices.Count == 0 ? "None of its heroes' files can be read." : null);
    }

    private static string? FolderLink()
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(VEXManager.JSON_PERSISTENT_FULL_PATH));
        return folder.Exists ? null : folder.LinkTarget;
    }

    /// <summary>Whether nothing at all stands where the saves go. A link to a drive that is not there stands for a saved game.</summary>
    private static bool IsAbsent()
    {
        var folder = Path.TrimEndingDirectorySeparator(VEXManager.JSON_PERSISTENT_FULL_PATH);
        return !SafeFile.IsTaken(folder) || (Directory.Exists(folder) && !SafeFile.IsTaken(FilePath));
    }

    private static void Trace(string message)
    {
        if (Debug.Traces("SavedData")) Debug.Log(message, new Color(0, 1, 0));
    }
}
