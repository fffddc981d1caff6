namespace Tumblekeep.Game.Meta;

/// <summary>The saved game's memory of the campaign. Maps and levels are known by their position in the settings.</summary>
public sealed class Progression
{
    /// <summary>Map 0 holds the first-time level and is never shown.</summary>
    private const int FirstShownMap = 1;

    [Saved] public List<MapProgression> maps = [];

    public bool IsCampaignComplete => Enumerable.Range(0, Setting.Current.campaingMaps.Count).All(IsMapCompleteAt);

    /// <summary>Only the next map in order can be entered for the first time; any other index is ignored.</summary>
    public void EnterOnMapAt(int index)
    {
        if (index == maps.Count) maps.Add(new MapProgression { index = index });
    }

    public void EnterOnMapLevelAt(int mapIndex, int nodeIndex) => Expect(mapIndex)?.EnterOnLevelAt(nodeIndex);

    public void UpdateMapLevelAt(int mapIndex, int nodeIndex, int stars, int score, LevelProgression.LevelStatType type) =>
        Expect(mapIndex)?.UpdateLevelAt(nodeIndex, stars, score, type);

    public bool IsMapCompleteAt(int mapIndex) => maps.ElementAtOrDefault(mapIndex)?.IsCompleted ?? false;

    /// <summary>The first map entered and not complete; failing that, the first that the campaign screen shows.</summary>
    public int GetCurrentMap() => maps.FindIndex(map => !map.IsCompleted) is >= 0 and var open ? open : FirstShownMap;

    public int GetCurrentLevel() => maps.ElementAtOrDefault(GetCurrentMap())?.LastLevelOpened ?? 0;

    public int TimesWon(int mapIndex, int nodeIndex) =>
        maps.ElementAtOrDefault(mapIndex)?.levels.ElementAtOrDefault(nodeIndex)?.timesWin ?? 0;

    /// <summary>
    /// A level's record, or null when it was never entered, and where it lies from the player: the node offset is negative for
    /// won levels of the current map, 0 for the next to play and positive beyond it. On any other map it is 0.
    /// </summary>
    public Dictionary<string, object>? GetLevelInfoAt(
        int mapIndex, int nodeIndex, out int mapIndexOffsetWithCurrent, out int nodeIndexOffsetWithCurrent)
    {
        mapIndexOffsetWithCurrent = mapIndex - GetCurrentMap();
        nodeIndexOffsetWithCurrent = 0;
        if (Expect(mapIndex) is not { } map) return null;

        if (!map.IsCompleted && (mapIndex == 0 || IsMapCompleteAt(mapIndex - 1)))
            nodeIndexOffsetWithCurrent = nodeIndex - map.LastLevelOpened;
        return map.GetLevelInfoAt(nodeIndex);
    }

    private MapProgression? Expect(int mapIndex)
    {
        var map = maps.ElementAtOrDefault(mapIndex);
        if (map == null) Debug.LogError($" The  map with index {mapIndex} doesn't exist");
        return map;
    }
}
