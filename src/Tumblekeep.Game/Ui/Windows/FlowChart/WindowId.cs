namespace Tumblekeep.Game.Ui;

/// <summary>Every screen and popup. Which of the two a window is, and where it leads, is told by the flow chart.</summary>
public enum WindowId
{
    None,
    Splash,
    Home,
    CampaignMap,
    TeamSelection,
    Game,
    HeroList,
    CharacterDetailPopup,
    WinPopup,
    LosePopup,
    LoadingPopup,
    DialogueTutorialPopup,
    PrelevelPopup,
    BoxInfoTutorialPopup,
    ImageBoxInfoPopup,
    HighlightTutorialPopup,
    HighLightInfoTutorialPopup,
    PlayerLevelUpPopup,
    Summon,
    SummonInfoPopup,
    SummonNewDiceDetailPopup,
    PausePopup,
    SettingsPopup,
    CharacterDetailGameplayPopup,
    ConfirmationPopup,
    MissionPopup,
    VideoPlayerPopup,
}
