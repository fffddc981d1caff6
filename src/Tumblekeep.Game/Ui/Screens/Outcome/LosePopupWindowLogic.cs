/*
 * Writes the loss into the saved progression while the popup is being prepared, and later leads
 * back to the campaign map through the loading popup.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Records a lost level and leads back to the map.</summary>
public sealed class LosePopupWindowLogic : WindowLogic
{
    public AbstractAudioClip? loseMusic;

    public void NavigateToCampaignMap() =>
        WindowManager.Instance.NavigateToWithLoading(WindowId.CampaignMap, WindowId.LoadingPopup, LoadManager.MenuPayload());

    protected override void WindowPreShow(Window window, bool forward)
    {
        Setting.Current.GetMapLevelIndex(BlackBoard.Instance.level, out var map, out var node);
        Savegame.Current.progression.UpdateMapLevelAt(map, node, stars: 0, score: 0, LevelProgression.LevelStatType.Lose);
        // Comes after the update, so that the loss is part of what is saved.
        SavedDataManager.SaveNow();
        loseMusic?.Play(Node);
    }
}
