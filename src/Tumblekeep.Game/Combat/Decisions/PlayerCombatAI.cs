/*
 * Keeps the combo list in step with the kept dice. Adding or removing a die changes the base
 * record, then rebuilds the list from scratch, refreshes the owner's simulations and tells the
 * listeners. PlayerCombatCreature reads the same list when it applies bonuses. A reset empties it
 * without raising the event.
 */
using static Tumblekeep.Game.Combat.ComboBonus;

namespace Tumblekeep.Game.Combat;

/// <summary>The player's record, which also recognises combos among the kept dice.</summary>
public sealed class PlayerCombatAI : AbstractCombatAI
{
    public readonly List<ComboBonus> comboBonus = [];

    /// <summary>
    /// Passes the live list, which the next check clears, so a listener that wants to keep it must
    /// copy it.
    /// </summary>
    public event Action<List<ComboBonus>>? OnComboBonusCreated;

    public override void AddResultFroGroup(AbstractCombatAction group, int index, CombatActionDiceResult result)
    {
        base.AddResultFroGroup(group, index, result);
        CheckCombos();
    }

    public override CombatActionResult? RemoveResultFroGroup(AbstractCombatAction group, int index)
    {
        if (GroupOf(group) == null) return null;
        var removed = base.RemoveResultFroGroup(group, index);
        CheckCombos();
        return removed;
    }

    public override void ResetAI()
    {
        base.ResetAI();
        comboBonus.Clear();
    }

    public void CheckCombos()
    {
        comboBonus.Clear();
        foreach (var group in resultGroups)
            if (group.Kept.Count() is var count and >= 2)
                comboBonus.Add(new ComboBonus((ComboType)Math.Min(count, (int)ComboType.FiveOfAKind), [group.group]));

        // Entries start at 2, so only 2 + 3 gives 5, a full house. Two pairs add up to 4 and are
        // dropped below.
        if (comboBonus is [var first, var second] && (int)first.comboType + (int)second.comboType == 5)
        {
            comboBonus.Clear();
            comboBonus.Add(new ComboBonus(ComboType.FullHouse, [first.affectedActions[0], second.affectedActions[0]]));
        }

        // A pair only counts as half of a full house.
        comboBonus.RemoveAll(combo => combo.comboType == ComboType.Pair);
        owner.UpdateSimulations();
        OnComboBonusCreated?.Invoke(comboBonus);
    }
}
