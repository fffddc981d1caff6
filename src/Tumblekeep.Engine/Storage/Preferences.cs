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

    /// <summary>The settings kept in a data folder, for a host that needs some before its world exists. Faults are left to the world to report.</summary>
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

    private static Dictionary<string, int> Parse(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, int>>(SaveJson.ReadFile(path)) ?? [] : [];

    private static bool IsFault(Exception exception) => exception is JsonException || SafeFile.IsFileFault(exception);

    private static Dictionary<string, int> Read()
    {
        try
        {
            return Parse(FilePath);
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
