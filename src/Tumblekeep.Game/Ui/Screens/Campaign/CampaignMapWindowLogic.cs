/*
 * Rebuilds the campaign screen at each showing and displays one map at a time. WindowPreShow
 * discards the old maps and hands this window to each configured map, offering templates through
 * GetMap and GetNode and taking finished maps through InsertMap. ShowMap then activates a single
 * entry, and paging goes through it as well.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Pages through the campaign's maps, which build themselves into it each time it shows.</summary>
public sealed class CampaignMapWindowLogic : WindowLogic, ICampaingMapPopup
{
    public Template mapTemplate = null!;
    public Template standardNodeTemplate = null!;
    public Template bossNodeTemplate = null!;
    public Node mapsContainer = null!;
    public AbstractAudioClip? campaignMusic;
    public InputBoundAction nextButton = null!;
    public InputBoundAction previousButton = null!;

    // Entry 0 is campaign map 1: the first-time map is never shown.
    private readonly List<ICampaingMap> maps = [];
    private int mapShowing;

    public Node go => Node;

    public Template GetMap() => mapTemplate;

    /// <summary>
    /// The type must match exactly: a class derived from either node type gets null.
    /// </summary>
    public Template? GetNode(Type nodeType) =>
        nodeType == typeof(StandardLevelNode) ? standardNodeTemplate : nodeType == typeof(BossLevelNode) ? bossNodeTemplate : null;

    public void InsertMap(ICampaingMap iCampaingMap)
    {
        iCampaingMap.go.SetParent(mapsContainer, keepWorld: false);
        // The order of insertion is the order of paging.
        maps.Add(iCampaingMap);
    }

    public void NextMap() => ShowMap(mapShowing + 1);

    public void PreviousMap() => ShowMap(mapShowing - 1);

    public void NavigateToTeamSelection() => WindowManager.Instance.NavigateTo(WindowId.PrelevelPopup);

    public void NavigateToHeroList() => WindowManager.Instance.NavigateTo(WindowId.HeroList);

    public void NavigateToMissions() => WindowManager.Instance.NavigateTo(WindowId.MissionPopup);

    public void Back() => WindowManager.Instance.Back();

    protected override void WindowPreShow(Window window, bool forward)
    {
        // The nodes are destroyed while the list still refers to them. Keeping old entries would
        // page through dead maps.
        foreach (var map in maps) map.go.Destroy();
        maps.Clear();
        foreach (var map in Setting.Current.campaingMaps.Skip(1)) map.Init(this);

        // Only now, so that a win on any map gets its animation.
        BlackBoard.Instance.nodesUpdated = true;
        // Campaign map 3 is entry 2. Map 0 would give -1, which ShowMap raises to 0.
        ShowMap(Savegame.Current.progression.GetCurrentMap() - 1);
        campaignMusic?.Play(Node);
    }

    private void ShowMap(int entry)
    {
        // The lower bound is applied last, so an empty list gives 0 rather than -1, and both
        // buttons end up hidden.
        mapShowing = Math.Max(Math.Min(entry, maps.Count - 1), 0);
        foreach (var (position, map) in maps.Index()) map.go.Active = position == mapShowing;
        // The names use campaign map numbers, one above the entry: at entry 1, which is map 2,
        // they are "Next Map 3" and "Previous Map 1".
        nextButton.uiName = $"Next Map {mapShowing + 2}";
        previousButton.uiName = $"Previous Map {mapShowing}";
        nextButton.Node.Active = mapShowing < maps.Count - 1;
        previousButton.Node.Active = mapShowing > 0;
    }
}
