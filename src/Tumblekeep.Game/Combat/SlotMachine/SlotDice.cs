namespace Tumblekeep.Game.Combat;

/// <summary>One die in a fight. After each change it runs a hook chain, and is busy until the chain has ended.</summary>
public sealed class SlotDice(Dice dice)
{
    public readonly Dice dice = dice;
    public readonly WedgeController afterSpinWedge = new("SlotDice After Spin");
    public readonly WedgeController afterSelectWedge = new("SlotDice After Select");
    public readonly WedgeController afterUnselectWedge = new("SlotDice After Unselect");
    public readonly WedgeController afterActiveWedge = new("SlotDice After Active");
    public readonly WedgeController afterUnactiveWedge = new("SlotDice After Unactive");

    public bool isSelected;

    /// <summary>Whether the die was kept when the previous round ended.</summary>
    public bool wasSelectedOnLastSpin;

    public bool isActive = true;

    /// <summary>The face shown; none between the round's reset and its first spin.</summary>
    public AbstractCombatAction? currentCombatAction;

    private int passes;

    public bool isReady { get; set; } = true;

    public void DoAfterSpin(Action? callback, params object?[] arguments) => Run(afterSpinWedge, callback, arguments);

    public void DoAfterSelect(Action? callback, params object?[] arguments) => Run(afterSelectWedge, callback, arguments);

    public void DoAfterUnselect(Action? callback, params object?[] arguments) => Run(afterUnselectWedge, callback, arguments);

    public void DoAfterActive(Action? callback, params object?[] arguments) => Run(afterActiveWedge, callback, arguments);

    public void DoAfterUnactive(Action? callback, params object?[] arguments) => Run(afterUnactiveWedge, callback, arguments);

    private void Run(WedgeController chain, Action? callback, object?[] arguments)
    {
        isReady = false;
        var pass = ++passes;
        chain.InvokeWedges(() =>
        {
            // Nobody waits for the round's reset, so its pass may end in the middle of the roll that follows.
            if (pass == passes) isReady = true;
            callback?.Invoke();
        }, arguments);
    }
}

/// <summary>A face forced on a die.</summary>
public sealed class OverridedDice
{
    public int index;
    public AbstractCombatAction currentCombatAction = null!;
}

/// <summary>A read-only view of one die.</summary>
public readonly record struct ResultDice(bool isSelected, bool isActive, AbstractCombatAction? currentCombatAction);
