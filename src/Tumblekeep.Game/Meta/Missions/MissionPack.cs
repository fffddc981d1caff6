/*
 * Sums up the statuses of a group of missions in one status for the group. Init must come first:
 * it gives the missions CheckCompleted to call on a status change, and that turns an active pack
 * to NonClaimed once the last mission is completed. Claim then pays the rewards, marks the pack
 * Completed and calls back to the mission manager, which may switch packs. Saved progress is
 * matched to missions by position in the list.
 */
using static Tumblekeep.Game.Meta.AbstractMission;

namespace Tumblekeep.Game.Meta;

/// <summary>A set of missions that pays a reward of its own once every one of them has been claimed.</summary>
[Called("mission pack")]
public sealed class MissionPack : DataAsset
{
    /// <summary>Stored in saved games, so it never changes; nor does the order of <see cref="missions"/>.</summary>
    public string id = null!;
    public Sprite? icon;
    public string title = "";
    public string description = "";
    public List<AbstractMission> missions = null!;
    public List<ItemAmount> rewards = [];

    private MissionStatus _status;
    private Action? claimCompleted;

    public event Action? OnStatusChanged;

    /// <summary>Raised whenever the status of one of the missions has changed.</summary>
    public event Action? OnStatusCheck;

    public MissionStatus Status
    {
        get => _status;
        set
        {
            _status = value;
            OnStatusChanged?.Invoke();
        }
    }

    /// <summary>
    /// A float, so that the division below keeps its fraction: 1 of 4 gives 0.25, where whole
    /// numbers would give 0.
    /// </summary>
    public float CompletedMissions => missions.Count(mission => mission.Status == MissionStatus.Completed);
    public float CompletedPercentage => CompletedMissions / missions.Count;
    public bool HasNonClaimedMissions => missions.Exists(mission => mission.Status == MissionStatus.NonClaimed);

    public void Init(Action claimCompleted)
    {
        this.claimCompleted = claimCompleted;
        foreach (var mission in missions) mission.Init(CheckCompleted);
    }

    public void SetDataFromSave(MissionPackData missionPackData)
    {
        foreach (var (position, mission) in missions.Index())
        {
            // A saved list shorter than the pack leaves the remaining missions as they are;
            // surplus entries are ignored.
            if (position < missionPackData.missionsData.Count) mission.SetDataFromSave(missionPackData.missionsData[position]);
            else Debugger.LogWarning($"There is no data for mission {mission.name} ({mission.GetType().Name}).");
        }
        // Set last and through the field: restoring the missions may already have turned the pack
        // to NonClaimed through CheckCompleted, and the saved status has to win without raising
        // OnStatusChanged.
        _status = missionPackData.status;
    }

    public MissionPackData GetDataToSave() =>
        new() { id = id, status = Status, missionsData = missions.ConvertAll(mission => mission.GetDataToSave()) };

    /// <param name="missionType">The scene being played; null stops every mission listening.</param>
    public void StarMonitoring(MissionType? missionType)
    {
        foreach (var mission in missions) mission.CheckToStartListening(missionType);
    }

    public void Claim()
    {
        if (Status != MissionStatus.NonClaimed)
        {
            Debugger.LogError($"Mission pack {name} status {Status}. Cannot claim it.");
            return;
        }

        foreach (var reward in rewards) reward.Grant();
        // Comes before the callback, whose save stores this same pack when it is the last one; it
        // also makes a second Claim fail the check above.
        Status = MissionStatus.Completed;
        claimCompleted?.Invoke();
        SavedDataManager.SaveNow();
    }

    protected override void Validate(Action<string> fault)
    {
        if (missions.Count == 0) fault("needs at least one mission");
    }

    private void CheckCompleted()
    {
        if (Status == MissionStatus.Active && CompletedMissions == missions.Count) Status = MissionStatus.NonClaimed;
        OnStatusCheck?.Invoke();
        Debugger.LogInfo($"Mission pack {name} status: {Status}.");
    }
}
