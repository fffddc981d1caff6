using System.Text.Json;

namespace Tumblekeep.Engine.Storage;

/// <summary>Small integer settings that outlive a run. Losing them is no reason to stop the game, so faults are only logged.</summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static string FilePath => Path.Combine(World.Current.DataFolder, FileName);

    private static Dictionary<string, int> Values => World.Local<Store>().Values;

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key, fallback);

    /// <summary>Changes a setting for this run; <see cref="Save"/> keeps it for the next.</summary>
    public static void SetInt(string key, int value) => Values[key] = value;

    public static void Save()
    {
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
        if (!File.Exists(path)) return [];
        using var document = JsonDocument.Parse(SaveJson.ReadFile(path));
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

    private static Dictionary<string, int> Read()
    {
        try
        {
            return Parse(FilePath, dropped: (name, text) => PlatformLog.Write(LogLevel.Warning,
                $"{FilePath}: the setting {name} is {(text.Length > 40 ? text[..40] + "..." : text)}, not a whole number; "
                + "it takes its default."));
        }
        catch (Exception exception) when (IsFault(exception))
        {
            PlatformLog.Write(LogLevel.Warning, $"Could not read {FilePath}, using the defaults: {exception.Message}");
            return [];
        }
    }

    private sealed class Store
    {
        public Dictionary<string, int> Values { get; } = Read();
    }
}
