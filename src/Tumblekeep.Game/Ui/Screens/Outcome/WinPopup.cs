/*
 * Replays the experience of a win that has already been credited. WindowPreShow works out the
 * total from before the win and prepares the level widget; WindowShown flies the reward to the
 * badge and then fills the bar, or fills it at once if there is nothing to fly. When the fill
 * ends, CheckLevelUpWindow opens the level-up popup if the level has changed.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Shows what a win has granted, fills the experience bar and leads back to the menus.</summary>
public sealed class WinPopupWindowLogic : WindowLogic
{
    public AbstractAudioClip? winMusic;
    public AbstractAudioClip? experienceSound;

    private WinPopupWindowViewConfigurator configurator = null!;
    private bool showLevelUp;

    private static UserLevelManager Levels => VEXManager.Instance.userLevelManager;

    public void NavigateToCampaignMap() => WindowManager.Instance.NavigateTo(WindowId.LoadingPopup, LoadManager.MenuPayload());

    protected override void WindowPreShow(Window window, bool forward)
    {
        configurator = window.GetWindowViewConfigurator<WinPopupWindowViewConfigurator>()!;
        // Several experience entries are added up; with none the sum is 0, so no level-up follows.
        var gained = BlackBoard.Instance.RewardsOfLatestWin
            .Where(reward => reward.item == Levels.UserExperienceEconomyItem).Sum(reward => reward.amount);
        // The total already includes the win: 130 points with 30 gained make the bar start at 100.
        var before = Levels.TotalExperiencePoints - gained;
        configurator.userLevelUIController.UpdateCounter(before);
        configurator.userLevelUIController.UpdateWithAnimation(before, Levels.TotalExperiencePoints);

        showLevelUp = Levels.CalculateUserLevel(before) != Levels.UserLevel;
        // With a level-up due, the button stays off until CheckLevelUpWindow turns it on, so the
        // player cannot collect and leave before that popup is asked for.
        configurator.collectButton.Interactable = !showLevelUp;
        winMusic?.Play(Node);
    }

    protected override void WindowShown(Window window)
    {
        var experience = Levels.UserExperienceEconomyItem;
        // Without an experience entry on display, or an image to fly from, the bar still has to
        // fill, because the end of the fill is what unlocks the button after a level-up.
        if (configurator.displayRewardsUiController.FindEconomyItemInDisplay(experience)?.ImageTransform is not { } reward)
        {
            FillExperienceBar();
            return;
        }

        var (camera, badge) = (window.Canvas!.Camera!, configurator.userLevelUIController.ExperienceBadgeTransform);
        var effects = CombatRenderer.Instance.VisualEffectsManager;
        // The fill hangs on this callback; if it did not run, the collect button would stay locked
        // after a level-up.
        effects.SpawnInCameraEffectParticle(experience.flyingParticles, reward, camera, badge, camera, () =>
        {
            experienceSound?.Play(Node);
            FillExperienceBar();
        });
    }

    private void FillExperienceBar() => configurator.userLevelUIController.StartUpdateTween(CheckLevelUpWindow);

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

    protected override void StaticConfigure() => displayRewardsUiController.Init(BlackBoard.Instance.RewardsOfLatestWin);
}
