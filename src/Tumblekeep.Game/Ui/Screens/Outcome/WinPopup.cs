namespace Tumblekeep.Game.Ui;

/// <summary>Grants a won level's rewards, fills the experience bar and leads back to the menus.</summary>
public sealed class WinPopupWindowLogic : WindowLogic
{
    public AbstractAudioClip? winMusic;
    public AbstractAudioClip? experienceSound;

    private WinPopupWindowViewConfigurator configurator = null!;
    private bool showLevelUp;

    /// <summary>The rewards of the blackboard level's latest win, which has already been counted.</summary>
    public static ItemAmount[] Rewards
    {
        get
        {
            var board = BlackBoard.Instance;
            return board.level!.GetRewards(Savegame.Current.progression.TimesWon(board.mapIndex, board.levelIndex) - 1);
        }
    }

    private static UserLevelManager Levels => VEXManager.Instance.userLevelManager;

    public void NavigateToCampaignMap() => WindowManager.Instance.NavigateTo(WindowId.LoadingPopup, LoadManager.MenuPayload());

    protected override void WindowPreShow(Window window, bool forward)
    {
        configurator = window.GetWindowViewConfigurator<WinPopupWindowViewConfigurator>()!;
        showLevelUp = false;
        configurator.collectButton.Interactable = true;
        Levels.OnUserLevelChanged += UserLevelChanged;

        // Before any animation, so that leaving early loses nothing.
        foreach (var reward in Rewards) reward.Grant();
        SavedDataManager.SaveNow();
        winMusic?.Play(Node);
    }

    protected override void WindowShown(Window window)
    {
        var experience = Levels.UserExperienceEconomyItem;
        if (configurator.displayRewardsUiController.FindEconomyItemInDisplay(experience)?.ImageTransform is not { } reward)
        {
            FillExperienceBar();
            return;
        }

        var (camera, badge) = (window.Canvas!.Camera!, configurator.userLevelUIController.ExperienceBadgeTransform);
        CombatRenderer.Instance.VisualEffectsManager.SpawnInCameraEffectParticle(experience.flyingParticles, reward, camera, badge, camera, () =>
        {
            experienceSound?.Play(Node);
            FillExperienceBar();
        });
    }

    protected override void WindowPreHide(Window window, bool forward) => Levels.OnUserLevelChanged -= UserLevelChanged;

    private void FillExperienceBar() => configurator.userLevelUIController.StartUpdateTween(CheckLevelUpWindow);

    private void UserLevelChanged(int oldLevel, int newLevel) => (showLevelUp, configurator.collectButton.Interactable) = (true, false);

    private void CheckLevelUpWindow()
    {
        if (!showLevelUp) return;
        configurator.collectButton.Interactable = true;
        WindowManager.Instance.NavigateTo(WindowId.PlayerLevelUpPopup);
    }
}

/// <summary>Lists the rewards of the win.</summary>
public sealed class WinPopupWindowViewConfigurator : WindowViewConfigurator
{
    public DisplayEconomyItemAmountsUIController displayRewardsUiController = null!;
    public UserLevelUIController userLevelUIController = null!;
    public Button collectButton = null!;

    protected override void StaticConfigure() => displayRewardsUiController.Init(WinPopupWindowLogic.Rewards);
}
