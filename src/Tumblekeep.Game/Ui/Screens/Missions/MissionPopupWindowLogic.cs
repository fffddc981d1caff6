/*
 * Rebuilds the popup from the mission manager's current pack, once before it shows and again
 * whenever the manager reports an update. A rebuild fetches the pack, destroys the old mission
 * widgets, and then either shows allDone or fills the pack panel and creates a widget per mission.
 * The subscription lasts from WindowPreShow to WindowPreHide, so the two have to stay paired.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>The current mission pack, with a widget for each of its missions.</summary>
public sealed class MissionPopupWindowLogic : WindowLogic
{
    public Template missionTemplate = null!;
    public Node missionsParent = null!;
    public MissionPackUIController missionPackUiController = null!;

    /// <summary>Takes the place of the pack once the last has been claimed.</summary>
    public Node allDone = null!;

    private readonly List<MissionUIController> missionUiControllers = [];
    private MissionPack currenMissionPack = null!;

    private static MissionManager Missions => VEXManager.Instance.missionManager;

    public void ClosePopup() => WindowManager.Instance.ClosePopup(Window.WindowId);

    protected override void WindowPreShow(Window window, bool forward)
    {
        Missions.OnCurrentMissionUpdated += OnCurrentMissionUpdated;
        // Fills the popup right away instead of waiting for the next update to be raised.
        OnCurrentMissionUpdated();
    }

    protected override void WindowPreHide(Window window, bool forward) => Missions.OnCurrentMissionUpdated -= OnCurrentMissionUpdated;

    private void OnCurrentMissionUpdated()
    {
        currenMissionPack = Missions.CurrentMissionPack;
        DeleteCurrentMissionPack();
        UpdateData();
    }

    private void UpdateData()
    {
        allDone.Active = Missions.MissionsCompleted;
        missionPackUiController.Node.Active = !Missions.MissionsCompleted;
        // Once all missions are completed the pack is not read any further, and the widget list
        // stays empty.
        if (Missions.MissionsCompleted) return;
        missionPackUiController.Init(currenMissionPack);
        InstantiateMissions();
    }

    private void InstantiateMissions()
    {
        foreach (var (position, mission) in currenMissionPack.missions.Index())
        {
            var widget = missionTemplate.Instantiate<MissionUIController>(missionsParent);
            // Positions count from zero, so a template named Mission gives Mission0, then
            // Mission1.
            widget.Node.Name = $"{missionTemplate.Name}{position}";
            widget.Init(mission);
            missionUiControllers.Add(widget);
        }
    }

    private void DeleteCurrentMissionPack()
    {
        // The list is what this class finds its widgets by, so they are destroyed before it is
        // cleared. Otherwise the new widgets would pile up beside the old ones.
        missionUiControllers.ForEach(widget => widget.Node.Destroy());
        missionUiControllers.Clear();
    }
}

public sealed class MissionPopupWindowViewConfigurator : WindowViewConfigurator;
