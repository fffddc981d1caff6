namespace Tumblekeep.Game.Combat;

/// <summary>The dice kept on one kind of face, with a slot for each die of the party.</summary>
public sealed class CombatActionResultGroup(AbstractCombatAction group, int partyLength)
{
    public readonly AbstractCombatAction group = group;
    public readonly CombatActionDiceResult?[] actions = new CombatActionDiceResult?[partyLength];

    /// <summary>The filled slots, in die order.</summary>
    public IEnumerable<CombatActionDiceResult> Kept => actions.OfType<CombatActionDiceResult>();

    public void Reset() => Array.Clear(actions);
}

/// <summary>A kept die and its current result.</summary>
public sealed class CombatActionDiceResult(Dice dice, CombatActionResult result)
{
    public readonly Dice dice = dice;
    public CombatActionResult result = result;

    public int Index => result.sender.Index;
}

/// <summary>One action kind of a resolved turn, as it is handed to the presentation.</summary>
public sealed class CombatActionRendererGroup(AbstractCombatAction group, List<CombatActionDiceResult> actions)
{
    public readonly AbstractCombatAction group = group;
    public readonly List<CombatActionDiceResult> actions = actions;
}
