namespace Tumblekeep.Game.Core;

/// <summary>The named switches that gate detailed traces.</summary>
public sealed class DebugSetting : DataAsset
{
    public bool enableWindowManager;
    public ActivableDebugItem[] activableDebugItems = [];

    public bool IsActiveDebugItem(string debugItem) => Array.Find(activableDebugItems, item => item.debugItem == debugItem).enable;
}

/// <summary>One named switch.</summary>
public struct ActivableDebugItem
{
    public string debugItem;
    public bool enable;
}

/// <summary>One flag for each <see cref="Debug.Priority"/>.</summary>
public sealed class AssetPriority : DataAsset
{
    public bool[] priorities = [true, true, true, true];
}

/// <summary>Debug access by item, which is closed for all of them; traces ask <see cref="Debug.Traces"/>.</summary>
public static class DebugManager
{
    public enum DebugItems { SavedData, CombatFlow }

    public static DebugSetting? setting => Assets.Find<DebugSetting>(nameof(DebugSetting));

    public static bool Access(DebugItems debugItem) => false;
}
