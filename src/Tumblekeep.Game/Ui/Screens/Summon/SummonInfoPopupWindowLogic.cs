/*
 * Turns a press on an offer into a summon. Summon looks up the behaviour for the scroll and
 * refuses with a sound and a message if its cost is not affordable; otherwise it summons, closes
 * the popup and starts the scene that matches the scroll.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>The shrine's offers: a button for each kind of scroll.</summary>
public sealed class SummonInfoPopupWindowLogic : WindowLogic
{
    public AbstractAudioClip summonButtonAudio = null!;
    public AbstractAudioClip failedSummonButtonAudio = null!;
    public AbstractItem itemClan = null!;
    public AbstractItem itemSpecial = null!;

    /// <summary>A format that takes the name of the scroll.</summary>
    public string noScrollMessage = "";

    private bool hasSummoned;

    public void Summon(EconomyItem item)
    {
        var summons = VEXManager.Instance.summonManager;
        // The flag stops a second press from summoning again while the popup closes. An item
        // without a behaviour is ignored silently.
        if (hasSummoned || summons.SelectSummonBehaviour(item) is not { } behaviour) return;
        if (!behaviour.summonCost.IsAffordable)
        {
            failedSummonButtonAudio.Play(Node);
            Node.Require<CentralPopupMessageManager>().ShowMessage(string.Format(noScrollMessage, item.title), Window);
            return;
        }

        // Set only past the cost check, so a refused press leaves the offers usable.
        hasSummoned = true;
        summonButtonAudio.Play(Node);
        // Has to come before StartSummoning, because the scene shows the last summoned die.
        summons.SummonNewDice(item);
        WindowManager.Instance.ClosePopup(WindowId.SummonInfoPopup);
        if (item == itemSpecial) HomeMain.Instance.StartSummoning(HomeMain.SummoningType.Special);
        else if (item == itemClan) HomeMain.Instance.StartSummoning(HomeMain.SummoningType.Clan);
    }

    protected override void WindowPreShow(Window window, bool forward) => hasSummoned = false;
}

public sealed class SummonInfoPopupWindowViewConfigurator : WindowViewConfigurator;
