namespace Tumblekeep.Game.Meta;

/// <summary>The saved form of the current mission pack.</summary>
public sealed class MissionPackData
{
    [Saved] public string id = "";
    [Saved] public AbstractMission.MissionStatus status;
    [Saved] public List<MissionData> missionsData = [];

    internal bool IsSound =>
        Enum.IsDefined(status) && missionsData.All(mission => mission.currentAmount >= 0 && Enum.IsDefined(mission.status));
}

/// <summary>The saved form of one mission.</summary>
public sealed class MissionData
{
    [Saved] public int currentAmount;
    [Saved] public AbstractMission.MissionStatus status;
}
