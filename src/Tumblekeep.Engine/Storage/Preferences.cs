using System.Text.Json;

namespace Tumblekeep.Engine.Storage;

/// <summary>Small integer settings that outlive a run. Losing them is no reason to stop the game, so faults are only logged.</summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static string FilePath => Path.Combine(World.Current.DataFolder, FileName);

    private static Store Kept => World.Local<Store>();

    private static Dictionary<string, int> Values => Kept.Values;

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key, fallback);

    /// <summary>Changes a setting for this run; <see cref="Save"/> keeps it for the next.</summary>
    public static void SetInt(string key, int value) => Values[key] = value;

    /// <summary>Does nothing in a run that could not read the file: what stands there may be the player's, and is left as it is.</summary>
    public static void Save()
    {
        if (Kept.IsUnreadable) return;
        try
        {
            SafeFile.Replace(FilePath, JsonSerializer.Serialize(Values));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            PlatformLog.Write(LogLevel.Error, $"Could not write {FilePath}: {exception.Message}");
        }
    }

    /// <summary>
    /// The settings kept in a data folder, for a host that needs some before its world exists. Faults are left to the world to report.
    /// </summary>
    public static IReadOnlyDictionary<string, int> Peek(string dataFolder)
    {
        try
        {
            return Parse(Path.Combine(dataFolder, FileName));
        }
        catch (Exception exception) when (IsFault(exception))
        {
            return new Dictionary<string, int>();
        }
    }

    /// <param name="dropped">Told the name and text of each value that is not a whole number, which is left out.</param>
    private static Dictionary<string, int> Parse(string path, Action<string, string>? dropped = null)
    {
        string text;
        try
        {
            text = SaveJson.ReadFile(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }

        // What a power cut in the middle of a write may leave, and holds no setting.
        if (text.Length == 0) return [];

        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("It is not a JSON object.");

        // One value out of range costs only itself: the others are still the player's.
        Dictionary<string, int> values = [];
        foreach (var setting in document.RootElement.EnumerateObject())
        {
            if (setting.Value.ValueKind == JsonValueKind.Number && setting.Value.TryGetInt32(out var value)) values[setting.Name] = value;
            else dropped?.Invoke(setting.Name, setting.Value.GetRawText());
        }
        return values;
    }

    private static bool IsFault(Exception exception) => exception is JsonException || SafeFile.IsFileFault(exception);

    /// <summary>The settings, and whether a fault of the file itself kept them from being read.</summary>
    private static (Dictionary<string, int> Values, bool IsUnreadable) Read()
    {
        try
        {
            return (Parse(FilePath, dropped: (name, text) => PlatformLog.Write(LogLevel.Warning,
                $"{FilePath}: the setting {name} is {(text.Length > 40 ? text[..40] + "..." : text)}, not a whole number; "
                + "it takes its default.")), false);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            // A pipe, a device or a giant was not made by the game, so it is not the game's to replace.
            PlatformLog.Write(LogLevel.Warning,
                $"Could not read {FilePath}, so this run uses the default settings and leaves the file as it is: {exception.Message}");
            return ([], true);
        }
        catch (JsonException exception)
        {
            PlatformLog.Write(LogLevel.Warning, $"Could not read {FilePath}, using the defaults: {exception.Message}");
            return ([], false);
        }
    }

    private sealed class Store
    {
        public Store() => (Values, IsUnreadable) = Read();

        public Dictionary<string, int> Values { get; }

        public bool IsUnreadable { get; }
    }
}
