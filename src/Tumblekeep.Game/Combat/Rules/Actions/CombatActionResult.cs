namespace Tumblekeep.Game.Combat;

/// <summary>The outcome of one die's action, or of a skill or pick-up that acts like one.</summary>
public sealed class CombatActionResult
{
    public float value;

    /// <summary>By die index: what each empowerment die adds to this result or, on an empowerment, what it gave to each die.</summary>
    public Dictionary<int, float> empowerment = [];

    public float comboValue = 1;
    public bool isCritical;
    public float criticalMultiplier;
    public bool wasStrongElement;
    public bool wasWeakElement;
    public AbstractCombatCreature? target;
    public AbstractCombatCreature? owner;

    /// <summary>The die that produced this result, and the key of its preview.</summary>
    public (AbstractCombatCreature Creature, int Index) sender;

    public AbstractCombatAction? combatAction;
    public Element? element;

    /// <summary>Where the effect lands in the scene.</summary>
    public Node? worldTransform;

    /// <summary>The life or energy this result restores.</summary>
    public float Amount => value * comboValue + GetTotalEmpowerment();

    /// <summary>The life this result takes as a hit.</summary>
    public float HitAmount => isCritical ? Amount * criticalMultiplier : Amount;

    public float GetTotalEmpowerment()
    {
        var total = 0f;
        foreach (var share in empowerment.Values)
            total += share;
        return total;
    }

    public Dice GetSenderDice() => sender.Creature.slotMachine.SlotDices[sender.Index].dice;

    /// <summary>The same outcome, as if another die had sent it.</summary>
    public CombatActionResult CopyFor((AbstractCombatCreature, int) otherSender)
    {
        var copy = (CombatActionResult)MemberwiseClone();
        copy.sender = otherSender;
        return copy;
    }
}
