namespace Tumblekeep.Game.Ui;

/// <summary>The buttons over the village.</summary>
public sealed class HomeWindowLogic : WindowLogic
{
    public void NavigateToCampaign() => WindowManager.Instance.NavigateTo(WindowId.CampaignMap);

    public void NavigateToHeroList() => WindowManager.Instance.NavigateTo(WindowId.HeroList);

    public void NavigateToSettings() => WindowManager.Instance.NavigateTo(WindowId.SettingsPopup);

    public void NavigateToMissions() => WindowManager.Instance.NavigateTo(WindowId.MissionPopup);

    protected override void WindowPreShow(Window window, bool forward)
    {
        HomeMain.Instance.ActivateScenario(HomeMain.HOME_SCENARIO);

        // The map has music of its own. Music that is already on just carries on.
        HomeMain.Instance.mainMenuMusic?.Play(Node);
    }

    protected override void WindowHidden(Window window)
    {
        // Only the village: the screen that has come in may have put up a scenery of its own by now.
        if (HomeMain.IsInstanceValid) HomeMain.Instance.scenearios[HomeMain.HOME_SCENARIO].Active = false;
    }
}

/// <summary>Names the level that the player is to win next.</summary>
public sealed class NextLevelUIController : Component
{
    public Text text = null!;

    /// <summary>Takes the map's number, the level's number and the level's title.</summary>
    public string format = "";

    public string campaignCompleteText = "";

    protected override void OnEnable()
    {
        var progression = Savegame.Current.progression;
        var (map, node) = (progression.GetCurrentMap(), progression.GetCurrentLevel());
        text.Value = Setting.Current.campaingMaps.ElementAtOrDefault(map)?.mapNodes.ElementAtOrDefault(node) is { } next
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, format, map, node + 1, next.level.title)
            : campaignCompleteText;
    }
}
