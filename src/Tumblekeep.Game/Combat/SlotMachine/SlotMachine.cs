/*
 * Holds the dice of one creature and guards each change to them. A change goes through ReadyDie,
 * which turns away a die whose chain is still running, then sets the flags and starts that die's
 * hook chain. When the chain ends, CheckReady works out IsReady from the dice and runs ReadyWedge
 * if none is busy. Init must run first, as it supplies the owner, the spin rule and the dice.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A creature's dice, one per hero of its party, and the count of its spins this round.</summary>
public sealed partial class SlotMachine : Component
{
    private readonly List<SlotDice> slotDices = [];

    public AbstractCombatCreature owner { get; set; } = null!;
    public AbstractSpin spin { get; set; } = null!;
    public int CurrentSpin { get; set; }
    public int MaxSpin { get; set; }

    /// <summary>Whether every die was ready when a die's chain last ended.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Runs each time every die has become ready.</summary>
    public WedgeController ReadyWedge { get; } = new("Combat Creature Ready");

    /// <summary>
    /// This is the live list, while the result arrays below are built afresh at each read.
    /// </summary>
    public List<SlotDice> SlotDices => slotDices;
    public ResultDice[] Results => [.. slotDices.Select(die => new ResultDice(die.isSelected, die.isActive, die.currentCombatAction))];
    public bool[] SelectedResults => [.. slotDices.Select(die => die.isSelected)];
    public bool[] ActiveResults => [.. slotDices.Select(die => die.isActive)];
    /// <summary>
    /// True when there are no dice at all, as is AreAllDiceReady.
    /// </summary>
    public bool AreAllSelected => slotDices.TrueForAll(static die => die.isSelected);
    public bool AreAllDiceReady => slotDices.TrueForAll(static die => die.isReady);

    public void Init(AbstractCombatCreature creature, AbstractSpin spinRule)
    {
        var settings = Setting.Current;
        (owner, spin, MaxSpin) = (creature, spinRule, settings.defaultMaximumSpinCounts);
        slotDices.Clear();
        overrideDices.Clear();
        // A creature without a party gets no dice, since HasParty is tested before Length is read.
        for (var i = 0; creature.creature.HasParty && i < creature.creature.Length; i++)
            slotDices.Add(new SlotDice(creature.creature.GetDice(i)!) { currentCombatAction = settings.noneCombatAction });
    }

    public bool SelectAt(int index)
    {
        // Refuses a missing, busy or already kept die, and a face that is null or not available to
        // the owner.
        if (ReadyDie(index, "Select") is not { isSelected: false } die || die.currentCombatAction?.IsAvailable(owner) != true) return false;
        (IsReady, die.isSelected) = (false, true);
        die.DoAfterSelect(CheckReady, index);
        return true;
    }

    public bool UnselectAt(int index)
    {
        if (ReadyDie(index, "Unselect") is not { isSelected: true } die) return false;
        (IsReady, die.isSelected) = (false, false);
        die.DoAfterUnselect(CheckReady, index);
        return true;
    }

    public bool ActiveAt(int index)
    {
        if (ReadyDie(index, "Active") is not { isActive: false } die) return false;
        (IsReady, die.isActive) = (false, true);
        die.DoAfterActive(CheckReady, index);
        return true;
    }

    public bool UnactiveAt(int index)
    {
        if (ReadyDie(index, "Unactive") is not { isActive: true } die) return false;
        (IsReady, die.isActive) = (false, false);
        die.DoAfterUnactive(CheckReady, index);
        return true;
    }

    /// <summary>Its after-unselect pass has no arguments, which is how a hook tells it from a release by the player.</summary>
    public void ResetAt(int index)
    {
        if (DieAt(index) is not { isReady: true } die) return;
        (IsReady, die.wasSelectedOnLastSpin, die.isSelected) = (false, die.isSelected, false);
        die.DoAfterUnselect(CheckReady);
    }

    public void ResetSlotMachine()
    {
        CurrentSpin = 0;
        foreach (var (index, die) in slotDices.Index())
        {
            die.currentCombatAction = null;
            ResetAt(index);
            // Lets the die spin without waiting for the reset's hooks. SlotDice numbers its
            // passes, so a reset pass that ends late cannot mark a rolling die as ready.
            die.isReady = true;
        }
    }

    public void CheckReady()
    {
        // Each chain ends here, so with three dice busy the first two calls leave IsReady false
        // and the third runs ReadyWedge.
        IsReady = AreAllDiceReady;
        if (IsReady) ReadyWedge.InvokeWedges(null);
    }

    public override string ToString() =>
        string.Concat(slotDices.Select(die => $" <color={(die.isSelected ? "red" : "cyan")}>{die.currentCombatAction}</color> "));

    /// <summary>
    /// Gives null for a negative index or one past the end.
    /// </summary>
    private SlotDice? DieAt(int index) => slotDices.ElementAtOrDefault(index);

    private SlotDice? ReadyDie(int index, string operation)
    {
        var die = DieAt(index);
        // A missing die also passes this test and comes back as null without a log line; just a
        // busy die is logged.
        if (die is not { isReady: false }) return die;
        Debug.Log($"Cannot {operation} a NON READY SlotDice", Color.Red);
        return null;
    }
}
