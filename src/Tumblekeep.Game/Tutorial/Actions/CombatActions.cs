namespace Tumblekeep.Game.Tutorial;

/// <summary>Forces the faces of the player's next throw. It belongs before a spin: a think that is under way would clear them.</summary>
public sealed class OverrideDiceSpinActionTutorial : AbstractInstantActionTutorial
{
    public OverridedDice[] overrideDices = [];

    public override bool NeedsCombat => true;

    private static AbstractCombatCreature Player => CombatManager.Instance.Player!;

    protected override void Apply()
    {
        foreach (var die in overrideDices)
            Player.slotMachine.OverrideResultSpinAt(die.index, die.currentCombatAction);
        Player.beforeThinkWedge.AddWedge(BeforeThinkWedge, priority: 0);
    }

    private void BeforeThinkWedge(Action continuation, object?[] arguments)
    {
        Player.slotMachine.RemoveOverrideResultSpin();
        Player.beforeThinkWedge.RemoveWedge(BeforeThinkWedge);
        continuation();
    }
}

/// <summary>Makes a win go straight to the menu, without the win popup and so without its rewards.</summary>
public sealed class OverrideWinPopupActionTutorial : AbstractInstantActionTutorial
{
    public WindowId menuPopup = WindowId.CampaignMap;

    public override bool NeedsCombat => true;

    protected override void Apply()
    {
        var win = CombatManager.Instance.combatWinState;
        (win.windowId, win.showWinPopup) = (menuPopup, false);
    }
}

/// <summary>Keeps some dice from being tapped or swiped for as long as it runs.</summary>
public sealed class BlockCombatInputActionTutorial : AbstractActionTutorial
{
    public DiceInputStatus[] Dices = [];

    public override bool IsDependant => true;

    public override bool NeedsCombat => true;

    public override void ForceFinish()
    {
        SetInput(active: true);
        Finish();
    }

    protected override void Begin() => SetInput(active: false);

    private void SetInput(bool active)
    {
        var tray = CombatRenderer.Instance.PlayerCombatCreatureRenderer;
        tray?.SetDicesSwipeActive(active, Dices.Where(die => die.disableSwype).Select(die => die.index));
        tray?.SetDicesClickActive(active, Dices.Where(die => die.disableTap).Select(die => die.index));
    }

    public sealed class DiceInputStatus
    {
        public int index;
        public bool disableSwype;
        public bool disableTap;
    }
}

/// <summary>Switches taps and swipes on every die, until another action switches them back.</summary>
public abstract class AbstractAllCombatInputActionTutorial(bool active) : AbstractInstantActionTutorial
{
    private static readonly int[] AllDice = [0, 1, 2, 3, 4];

    public override bool NeedsCombat => true;

    protected override void Apply()
    {
        var tray = CombatRenderer.Instance.PlayerCombatCreatureRenderer;
        tray?.SetDicesSwipeActive(active, AllDice);
        tray?.SetDicesClickActive(active, AllDice);
    }
}

public sealed class BlockAllCombatInputActionTutorial() : AbstractAllCombatInputActionTutorial(active: false);

public sealed class UnBlockAllCombatInputActionTutorial() : AbstractAllCombatInputActionTutorial(active: true);
