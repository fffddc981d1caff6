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

    private static Dictionary<string, int> Read()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Dictionary<string, int>>(SaveJson.ReadFile(FilePath)) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileFault(exception))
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
