/*
 * Walks the player through an ordered list of mission packs, one current at a time. Init picks the
 * pack from the saved game, so that must be loaded before anything reads CurrentMissionPack, as
 * saving and monitoring both do. Making a pack current hands it SetNextMission as a callback; the
 * pack calls it when claimed, which moves on if a pack is left, saves, and then raises the event.
 */
namespace Tumblekeep.Game.Meta;

/// <summary>Keeps one mission pack current, and moves on to the next when it is claimed.</summary>
public sealed class MissionManager : Component
{
    public readonly WedgeController missionEventWedge = new("missionEventWedge");
    public List<MissionPack> missionsPack = [];

    private int currentMissionIndex;
    private MissionPack currentMissionPack = null!;

    /// <summary>Raised when a pack has been claimed, the last one included.</summary>
    public event Action? OnCurrentMissionUpdated;

    public bool Initialized { get; private set; }

    public bool MissionsCompleted => Savegame.Current.missionsCompleted;

    public MissionPack CurrentMissionPack
    {
        get
        {
            if (!Initialized) Init();
            return currentMissionPack;
        }
    }

    public void Init()
    {
        if (Initialized)
        {
            Debugger.LogWarning("Mission manager already initialized. Skipping.");
        }
        else if (Savegame.Current.currentMissionData is { } saved)
        {
            Debugger.LogInfo("Mission pack data found.");
            Restore(saved);
            Initialized = true;
        }
        else
        {
            Debugger.LogInfo("Mission pack data not found. Setting current mission to the first one");
            MakeCurrent(0);
        }
    }

    public void StartMonitoringMissions(MissionType missionType)
    {
        CurrentMissionPack.StarMonitoring(missionType);
    }

    /// <param name="args">A <see cref="MissionEvent"/>, then whatever it happened to.</param>
    public void NewMissionEvent(params object[] args) => missionEventWedge.InvokeWedges(null, args);

    private void Restore(MissionPackData saved)
    {
        var position = missionsPack.FindIndex(pack => pack.id == saved.id);
        // An id that matches no pack gives -1, which becomes 0: play falls back to the first pack,
        // and the return below leaves the saved progress unapplied.
        MakeCurrent(Math.Max(position, 0));
        if (position < 0)
        {
            PlatformLog.Write(LogLevel.Error, $"Mission pack not found with id {saved.id}");
            Savegame.Current.missionsCompleted = false;
            return;
        }

        currentMissionPack.SetDataFromSave(saved);
        Debugger.LogInfo($"Mission pack found with id {saved.id}");
    }

    private void MakeCurrent(int position)
    {
        (currentMissionIndex, currentMissionPack) = (position, missionsPack[position]);
        currentMissionPack.Init(SetNextMission);
    }

    private void SetNextMission()
    {
        // With three packs, claiming the one at index 1 moves to index 2; claiming that one tests
        // 3 < 3, so it stays current and the flag is set instead.
        if (currentMissionIndex + 1 < missionsPack.Count)
        {
            // The next pack counts from the next scene's start of monitoring.
            currentMissionPack.StarMonitoring(null);
            MakeCurrent(currentMissionIndex + 1);
        }
        else
        {
            Savegame.Current.missionsCompleted = true;
            Debugger.LogInfo("All missions pack completed.");
        }

        // Comes after the switch, since a save takes its mission data from CurrentMissionPack.
        SavedDataManager.SaveNow();
        OnCurrentMissionUpdated?.Invoke();
    }
}
