namespace Tumblekeep.Game.Ui;

/// <summary>Which windows a memory policy loads, or keeps loaded.</summary>
public enum WindowCategory { None, Specific, Connected, All }

/// <summary>A policy for window templates. It handles one window every <paramref name="Delay"/> seconds, or all at once.</summary>
public record struct MemoryManagement(WindowCategory Category, float Delay)
{
    public const float AT_ONCE = -1;
}

/// <summary>How the window manager treats memory, captures and the leftovers of a hidden screen.</summary>
public sealed class WindowManagerSettings : DataAsset
{
    public string databasePath = "";
    public string canvasPath = "";
    public Vector3 initPosition;
    public MemoryManagement preloadManagement;
    public MemoryManagement unloadManagement;

    /// <summary>A popup's background is captured at the screen's size divided by this.</summary>
    public int effectDownSampleFactor = 1;

    public bool stopAllRoutines;
    public bool cancelAllDelayedCalls;
    public float navigationDefaultDuration;
    public float popupDefaultDuration;
}

/// <summary>Holds the <see cref="WindowManagerSettings"/> in use.</summary>
public static class WindowManagerSettingsManager
{
    public static WindowManagerSettings? Settings
    {
        get => World.Local<Held>().Settings ?? LoadSettings();
        set => World.Local<Held>().Settings = value;
    }

    public static WindowManagerSettings? LoadSettings()
    {
        Debugger.LogInfo("Loading the window manager settings from their data asset.");
        var settings = Assets.Find<WindowManagerSettings>(nameof(WindowManagerSettings));
        if (settings == null) Debugger.LogError("There are no settings to load.");
        return Settings = settings;
    }

    private sealed class Held
    {
        public WindowManagerSettings? Settings;
    }
}
