/*
 * Keeps a creature's current life and energy and works out the stats of its dice. Init stores a
 * base block per die and fills life from their total. GetStatAt then runs a die's block through
 * the attribute statuses on each call, and the totals sum those results, so they follow the
 * statuses without being stored. After Init, life and energy change through the Reduce and
 * Increase methods, which clamp the value and raise the change event.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A creature's life and energy, and its dice's stats with the current statuses applied.</summary>
public sealed class CombatCreatureStats
{
    private AbstractCombatCreature owner = null!;
    private AbstractAttributeFormula attributeFormula = null!;
    private CombatDiceStats[] basePartyStats = [];

    /// <summary>Raised by every change of life or energy, even one that changes nothing.</summary>
    public event Action? OnCreatureLogicAttributeChanged;

    public float CurrentHP { get; private set; }
    public float CurrentENR { get; private set; }
    public float TotalHP => Total(static stats => stats.hp);
    public float TotalDEF => Total(static stats => stats.def);
    public float TotalATK => Total(static stats => stats.atk);
    public float TotalHR => Total(static stats => stats.hr);
    public float TotalAtkEvasion => Total(static stats => stats.criticalAtkEvasion);
    /// <summary>
    /// Comes from the settings, so neither dice nor statuses enter into it.
    /// </summary>
    public float TotalENR => Setting.Current.maxPlayerENR;

    /// <summary>
    /// GetStatAt relies on the multiplication yielding a separate block, so that statuses do not
    /// pile up in the base stats.
    /// </summary>
    public static CombatDiceStats CloneStats(CombatDiceStats baseStats) => baseStats * 1;

    public void Init(AbstractCombatCreature creature, AbstractAttributeFormula formula, float initialEnergy)
    {
        (owner, attributeFormula) = (creature, formula);
        var asset = creature.creature;
        // On a first Init without a party the base array stays empty, so the totals, life and
        // energy are all 0.
        if (!asset.HasParty)
        {
            Debug.Log("There is no party to get attributes", Color.Red);
            return;
        }

        basePartyStats = new CombatDiceStats[asset.Length];
        for (var i = 0; i < basePartyStats.Length; i++)
            basePartyStats[i] = GetCombatStat(asset.GetDice(i)!, asset.GetDiceLevel(i), asset.GetDiceTier(i), asset.GetItemDiceStats(i));
        (CurrentHP, CurrentENR) = (TotalHP, initialEnergy);
    }

    public CombatDiceStats GetCombatStat(Dice dice, int level, int tier, CombatDiceStats itemTierStats) =>
        attributeFormula.GetCombatDiceStats(dice, level, tier, itemTierStats);

    /// <summary>A new block: the die's base stats through every attribute status, in the order they were added.</summary>
    public CombatDiceStats GetStatAt(int index)
    {
        if (index < 0 || index >= basePartyStats.Length)
        {
            Debug.Log("Las estadísticas de este dado no existen", Color.Red);
            return new CombatDiceStats();
        }

        var stats = CloneStats(basePartyStats[index]);
        // Each status works on the result of the one before, so order counts: on 20, adding 10 and
        // then doubling gives 60, the other way round 50.
        foreach (var effect in owner.statusEffects.GetAttributeStatusEffects())
            stats = ApplyModificator(stats, (AbstractAttributeStatusEffect)effect, owner.GetElementAt(index));
        return stats;
    }

    public CombatDiceStats ApplyModificator(CombatDiceStats stats, AbstractAttributeStatusEffect effect, Element? element) =>
        effect.UpdateAttribute(owner, stats, element);

    /// <summary>
    /// Returns the life left, not the life lost: 30 life hit for 50 gives 0, and a negative amount
    /// changes nothing. The owner is marked dead before the event, so listeners already see IsDead.
    /// </summary>
    public float ReduceCurrentHP(float amount)
    {
        CurrentHP = Clamp(CurrentHP - amount, 0, CurrentHP);
        if (CurrentHP <= 0) owner.SetDead(this);
        CreatureStatusChanged();
        return CurrentHP;
    }

    /// <summary>The dead stay at no life, or they would be aimed at and take turns while they fall.</summary>
    public float IncreaseCurrentHP(float amount)
    {
        if (!owner.IsDead) CurrentHP = Clamp(CurrentHP + amount, CurrentHP, TotalHP);
        CreatureStatusChanged();
        return CurrentHP;
    }

    /// <summary>
    /// Taking 5 from 3 leaves 0 without complaint, so a price has to be checked with
    /// HasEnoughEnergy beforehand.
    /// </summary>
    public float ReduceCurrentENR(float amount) => SetEnergy(Clamp(CurrentENR - amount, 0, CurrentENR));

    public float IncreaseCurrentENR(float amount) => SetEnergy(Clamp(CurrentENR + amount, CurrentENR, TotalENR));

    public bool HasEnoughEnergy(float amount) => CurrentENR - amount >= 0;

    /// <summary>
    /// Counts on the base block, so the kill outlasts the result of any one GetStatAt call. An
    /// index outside the party throws here, whereas GetStatAt logs it and returns a default block.
    /// </summary>
    public int IncreaseKillsAt(int index) => ++basePartyStats[index].kills;

    public void CreatureStatusChanged() => OnCreatureLogicAttributeChanged?.Invoke();

    public float GetTotalHP() => TotalHP;

    public float GetTotalDEF() => TotalDEF;

    public float GetTotalATK() => TotalATK;

    public float GetTotalHR() => TotalHR;

    public float GetTotalAtkEvasion() => TotalAtkEvasion;

    public float GetTotalENR() => TotalENR;

    // Unlike Math.Clamp, this accepts a lower bound above the upper one: life may stand above a total that has shrunk.
    private static float Clamp(float value, float low, float high) => value < low ? low : Math.Min(value, high);

    private float SetEnergy(float energy)
    {
        CurrentENR = energy;
        CreatureStatusChanged();
        return CurrentENR;
    }

    /// <summary>
    /// Statuses apply to each die before the sum, so one that gave every die 5 life would add 15
    /// for three dice.
    /// </summary>
    private float Total(Func<CombatDiceStats, float> stat)
    {
        var total = 0f;
        for (var i = 0; i < basePartyStats.Length; i++)
            total += stat(GetStatAt(i));
        return total;
    }
}
