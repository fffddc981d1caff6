namespace Tumblekeep.Game.Ui;

/// <summary>A look at a party hero in the middle of a fight.</summary>
public sealed class CharacterDetailGameplayPopupWindowLogic : WindowLogic
{
    public void ClosePopup() =>
        WindowManager.Instance.ClosePopup(WindowId.CharacterDetailGameplayPopup, NavigationActionPriority.ExecuteIfReady);

    protected override void WindowPreShow(Window window, bool forward) =>
        Node.Require<CharacterDetailGameplayPopupWindowViewConfigurator>().DelayedConfiguration();
}

/// <summary>Reads the payload: the hero to show.</summary>
public sealed class CharacterDetailGameplayPopupWindowViewConfigurator : HeroSheetConfigurator
{
    public Text characterName = null!;

    /// <summary>Builds the view, once the payload has arrived and the window is active.</summary>
    public void DelayedConfiguration()
    {
        if (Configuration?.parameters is [DiceLevels hero, ..]) ShowSheet(hero, characterName);
    }
}
