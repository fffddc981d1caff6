/*
 * Lets the player move heroes between the roster and the party, then pays and leaves for the
 * level. WindowPreShow settles the party size, trims the saved party to it and builds the cards;
 * each accepted click changes the saved party directly, adjusts the slot cards to match and
 * refreshes them all. NavigateToGame makes the checks and GoToGame acts on them, so a caller that
 * goes straight to GoToGame has to make its own.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>The last screen before a level: the player picks the party and pays the way in.</summary>
public sealed class TeamSelectionWindowLogic : WindowLogic
{
    public AbstractAudioClip? selectDiceAudio;
    public AbstractAudioClip? unselectDiceAudio;
    public AbstractAudioClip? refusalAudio;

    /// <summary>Formats that take the party size.</summary>
    public string maxParySizeReached = "", fixedSizeParty = "";

    public string notEnoughEnergy = "";

    private readonly List<SelectedTeamCharacterUiController> selectedDices = [];
    private readonly List<SelectionableTeamCharacterUiController> selectionableDices = [];
    private TeamSelectionWindowViewConfigurator view = null!;
    private CentralPopupMessageManager centralPopupMessageManager = null!;
    private int maxPartySize;
    private bool hasPaid;

    private static PlayerCreature Player => Savegame.Current.PlayerCreature;
    private static AbstractLevel Level => BlackBoard.Instance.level!;

    /// <summary>Pays for the blackboard's level and leaves for it, checking nothing. The payment is saved when the fight begins.</summary>
    public static void GoToGame()
    {
        foreach (var requisite in Level.requisites) requisite.Pay();
        AnalyticManager.Event<MissionOpenedEvent>().SendForChosenLevel();
        // Taking a hero out on this screen leaves a null in the party to hold the place, and these
        // gaps are dropped before the fight.
        Player.DeleteNullsMembersFromParty();
        WindowManager.Instance.NavigateToWithLoading(WindowId.Game, WindowId.LoadingPopup, LoadManager.GamePayload());
    }

    public void ClickOnSelectionableDice(DiceLevels? hero)
    {
        // Checked first, so with a full party even a press on a hero who is already in it gets the
        // refusal. With room left, such a press does nothing.
        if (Player.PartySize == maxPartySize)
        {
            Refuse(string.Format(maxParySizeReached, Player.PartySize));
        }
        else if (hero != null && !hero.IsInParty(Player))
        {
            Player.AddToParty(hero, insertInFirstNull: true);
            AddSelectedDice(hero);
            UpdateUI();
            selectDiceAudio?.Play(Node);
        }
    }

    public void ClickOnSelectedDice(DiceLevels? hero)
    {
        if (hero == null || !hero.IsInParty(Player)) return;
        Player.RemoveFromParty(hero, setAsNull: true);
        // The card is emptied, not destroyed, so that it keeps its place and AddSelectedDice can
        // fill it again.
        selectedDices.Find(slot => slot.DiceLevels == hero)?.DiceLevels = null;
        UpdateUI();
        unselectDiceAudio?.Play(Node);
    }

    public void NavigateToGame()
    {
        // Stops a second press from paying again while the loading screen comes up; the next
        // WindowPreShow clears the flag.
        if (hasPaid) return;
        // A level without requisites passes, since All is true for an empty list.
        if (!Level.requisites.All(requisite => requisite.IsAffordable))
        {
            Refuse(notEnoughEnergy);
            Debugger.LogInfo("Do not meet the requirements of the level.");
        }
        else if (Player.PartySize != maxPartySize)
        {
            // The party has to match the size exactly: with a size of 3, two heroes are refused.
            Refuse(string.Format(fixedSizeParty, maxPartySize));
        }
        else
        {
            hasPaid = true;
            GoToGame();
        }
    }

    public void NavigateToCharacterDetailPopup() => WindowManager.Instance.NavigateTo(WindowId.CharacterDetailPopup);

    public void Back() => WindowManager.Instance.Back();

    public void UpdateUI()
    {
        selectedDices.ForEach(card => card.UpdateInfo());
        selectionableDices.ForEach(card => card.UpdateInfo());
    }

    protected override void WindowPreShow(Window window, bool forward)
    {
        view = Node.Require<TeamSelectionWindowViewConfigurator>();
        centralPopupMessageManager = Node.Require<CentralPopupMessageManager>();
        hasPaid = false;
        // A level size of 0 or less falls back to the general setting, so 0 with a setting of 5
        // gives 5.
        maxPartySize = Level.partySize > 0 ? Level.partySize : Setting.Current.maxPartySize;
        view.SetSlots(maxPartySize);
        // Trimmed before the cards are built, so that no card is made for a hero beyond the last
        // slot.
        Player.TrimPartySize(maxPartySize);

        view.RemoveCards();
        // The lists are emptied along with the nodes; a leftover entry would have UpdateUI refresh
        // a destroyed card, or AddSelectedDice put a hero into one.
        selectedDices.Clear();
        selectionableDices.Clear();
        foreach (var hero in Savegame.Current.PoolDices)
            selectionableDices.Add(view.CreateSelectionableDiceContent(hero, ClickOnSelectionableDice));
        foreach (var member in Player.Party)
            AddSelectedDice(member!);
    }

    // The detail popup may have levelled a hero up.
    protected override void WindowOnForeground(Window window) => UpdateUI();

    private void AddSelectedDice(DiceLevels hero)
    {
        // Fills the first empty card before making a new one: if the second of three heroes was
        // taken out, the next one picked appears in second place.
        if (selectedDices.Find(slot => slot.DiceLevels == null) is { } empty) empty.DiceLevels = hero;
        else selectedDices.Add(view.CreateSelectedDiceContent(hero, ClickOnSelectedDice));
    }

    private void Refuse(string message)
    {
        refusalAudio?.Play(Node);
        // If an earlier message is still up, the manager only sends that one away, so a quick
        // second refusal is heard but its text is not shown.
        centralPopupMessageManager.ShowMessage(message, Window);
    }
}
