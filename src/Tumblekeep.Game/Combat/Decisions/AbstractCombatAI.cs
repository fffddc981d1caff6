namespace Tumblekeep.Game.Combat;

/// <summary>
/// A creature's decision record: whom it fights, who chooses its dice, and the results of the dice it has kept this round.
/// </summary>
public abstract class AbstractCombatAI
{
    public AbstractCombatCreature owner = null!;

    /// <summary>The sides as the creature sees them; confusion swaps the two.</summary>
    public CombatSquad yourSquad = null!;

    public CombatSquad EnemySquad = null!;
    public SlotMachine slotMachine = null!;
    public LayoutController layoutController = null!;
    public AbstractAI AI = null!;
    public bool isAuto;

    /// <summary>What <see cref="AI"/> goes back to when a status lets go of the creature.</summary>
    public AbstractAI InitialAI = null!;

    /// <summary>What <see cref="isAuto"/> goes back to.</summary>
    public bool fullyAutomated;

    /// <summary>One group per action kind, in the order they resolve.</summary>
    public List<CombatActionResultGroup> resultGroups { get; set; } = [];

    public void OrderActions(IEnumerable<AbstractCombatAction> order) =>
        resultGroups.AddRange(order.Select(action => new CombatActionResultGroup(action, owner.creature.Length)));

    public virtual void AddResultFroGroup(AbstractCombatAction group, int index, CombatActionDiceResult result)
    {
        if (GroupOf(group) is not { actions: var slots }) Debug.Log("This Group doesn't exist in Combat AI");
        else if (index >= 0 && index < slots.Length) slots[index] = result;
    }

    public virtual CombatActionResult? RemoveResultFroGroup(AbstractCombatAction group, int index)
    {
        var slots = GroupOf(group)?.actions;
        if (slots?.ElementAtOrDefault(index) is not { } removed) return null;
        slots[index] = null;
        return removed.result;
    }

    public virtual void ResetAI() => resultGroups.ForEach(group => group.Reset());

    public CombatActionResult? GetResultFromIndex(int index)
    {
        foreach (var group in resultGroups)
            if (group.actions.ElementAtOrDefault(index) is { } kept)
                return kept.result;
        return null;
    }

    public void UpdateResult(AbstractCombatAction? group, int index, CombatActionResult result)
    {
        if (GroupOf(group)?.actions.ElementAtOrDefault(index) is { } kept) kept.result = result;
    }

    public void UpdateTarget(AbstractCombatCreature target)
    {
        foreach (var kept in resultGroups.Where(group => !group.group.affectOwner).SelectMany(group => group.Kept))
            kept.result.target = target;
    }

    protected CombatActionResultGroup? GroupOf(AbstractCombatAction? action) => resultGroups.Find(group => group.group == action);
}

/// <summary>An enemy's record. Enemies make no combos.</summary>
public sealed class NpcCombatAI : AbstractCombatAI;
