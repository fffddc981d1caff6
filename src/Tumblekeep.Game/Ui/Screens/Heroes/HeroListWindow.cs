namespace Tumblekeep.Game.Ui;

/// <summary>Every hero the player owns; a tap opens one's details.</summary>
public sealed class HeroListWindowLogic : WindowLogic
{
    private readonly List<DisplayTeamCharacterUiController> displayDices = [];

    public void Back() => WindowManager.Instance.ClosePopup(WindowId.HeroList);

    public void UpdateUI() => displayDices.ForEach(card => card.UpdateInfo());

    public void ClickOnSelectionableDice(DiceLevels? hero) =>
        WindowManager.Instance.NavigateTo(WindowId.CharacterDetailPopup, new WindowViewConfiguration(hero));

    protected override void WindowPreShow(Window window, bool forward)
    {
        var view = window.GetWindowViewConfigurator<HeroListWindowViewConfigurator>()!;
        view.content.DestroyChildren();
        displayDices.Clear();

        // A new showing starts at the first hero; coming back from a hero's details keeps the place.
        view.content.GetInParent<ScrollList>()?.Offset = 0;
        foreach (var hero in Savegame.Current.PoolDices)
            displayDices.Add(AbstractTeamCharacterUIController.Create<DisplayTeamCharacterUiController>(
                view.cardTemplate, view.content, hero, ClickOnSelectionableDice));
    }

    protected override void WindowOnForeground(Window window) => UpdateUI();
}

public sealed class HeroListWindowViewConfigurator : WindowViewConfigurator
{
    public Node content = null!;
    public Template cardTemplate = null!;
}
