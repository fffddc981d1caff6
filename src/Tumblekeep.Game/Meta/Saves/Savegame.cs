using System.Globalization;

namespace Tumblekeep.Game.Meta;

/// <summary>All of the player's progress but the heroes, which have a file each. Field names and order are the file's format.</summary>
public sealed partial class Savegame
{
    [Saved] public List<string> combatPartyId = [];
    [Saved] public List<string> poolDicesId = [];
    [Saved] private int _summonLevel1SequentialIndex;
    [Saved] private int _summonLevel2SequentialIndex;
    [Saved] private string? lastTimeSavedDateTime;
    [Saved] private List<string> ftueSteps = [];
    [Saved] public Progression progression = new();
    [Saved] public Inventory economyInventory = new();
    [Saved] public Inventory gearInventory = new();
    [Saved] public MissionPackData? currentMissionData;
    [Saved] public bool missionsCompleted;
    [Saved] public Tutorials tutorials = new();

    public static Savegame Current => VEXManager.Instance.savedDataManager.savegame;

    public int SummonLevel1SequentialIndex
    {
        get => _summonLevel1SequentialIndex;
        set => _summonLevel1SequentialIndex = value;
    }

    public int SummonLevel2SequentialIndex
    {
        get => _summonLevel2SequentialIndex;
        set => _summonLevel2SequentialIndex = value;
    }

    /// <summary>The first-time steps already reported to analytics.</summary>
    public List<string> FtueSteps => ftueSteps;

    /// <summary>In UTC. The "u" pattern reads the same in every culture; a missing or unreadable time counts as now.</summary>
    public DateTime LastTimeSavedDateTime
    {
        get
        {
            const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            if (!DateTime.TryParseExact(lastTimeSavedDateTime, "u", CultureInfo.InvariantCulture, Utc, out var time)) return Time.UtcNow;
            Debugger.LogVerbose($"Returning value parsed from savegame {time:u}");
            return time;
        }
        set => lastTimeSavedDateTime = value.ToString("u", CultureInfo.InvariantCulture);
    }

    /// <summary>Why a game just read cannot be played, or null when it can.</summary>
    /// <param name="economyItems">How many economy entries are known by their position, whatever item they name.</param>
    internal string? FindNonsense(int economyItems)
    {
        if (poolDicesId.Count == 0) return "It lists no heroes.";
        if (_summonLevel1SequentialIndex < 0 || _summonLevel2SequentialIndex < 0) return "A summon counter is negative.";
        if (progression.maps.Where((map, position) => map.index != position).Any()) return "Its maps are out of order.";
        if (economyInventory.itemsAmounts.Concat(gearInventory.itemsAmounts).Any(entry => entry.amount < 0))
            return "An amount is negative.";
        if (economyInventory.itemsAmounts.Skip(economyItems).Any(entry => entry.item == null)) return "It holds an unknown item.";
        if (gearInventory.itemsAmounts.Any(entry => entry.item is not GearItem)) return "It holds unknown gear.";
        return currentMissionData is { IsSound: false } ? "A mission is in an impossible state." : null;
    }
}
