namespace Tumblekeep.Game.Combat;

/// <summary>A buff, debuff or lock. The asset is shared; each creature's <see cref="StatusEffectsController"/> holds its state.</summary>
public abstract class AbstractStatusEffect : DataAsset
{
    public string keyName = "";
    public Sprite? icon;
    public bool isPositive;

    /// <summary>Effects that come and go with this one and show no icon.</summary>
    public AbstractStatusEffect[] subStatusEffect = [];

    public bool IsPositive => isPositive;

    /// <summary>Runs when the creature did not have the effect yet.</summary>
    public virtual void Activate(AbstractCombatCreature creature, bool doVisual)
    {
        if (doVisual) DoVisual(creature);
    }

    public abstract void DoVisual(AbstractCombatCreature creature);

    public virtual void Desactivate(AbstractCombatCreature creature, bool doVisual) => creature.iVisualCreature.RemoveStatus(this, null);

    public virtual void Add(AbstractCombatCreature creature, int turns, bool doVisual) => AddSubStatus(creature, turns);

    public virtual void Remove(AbstractCombatCreature creature)
    {
        foreach (var effect in subStatusEffect)
            effect.Remove(creature);
    }

    public void AddSubStatus(AbstractCombatCreature creature, int turns)
    {
        foreach (var effect in subStatusEffect)
            effect.Add(creature, turns, doVisual: false);
    }

    protected override void Validate(Action<string> fault)
    {
        if (Cycles.LeadsBackTo(this, effect => effect.subStatusEffect)) fault("the status is its own sub-effect");
    }

    protected void Report(AbstractCombatCreature creature, float amount) =>
        creature.SendAnalyticsSkill(AnalyticSkillType.Status, creature, name, creature, amount);
}

/// <summary>A status that does not fit a creature's row of icons.</summary>
public sealed class HiddenStatusEffect
{
    public Sprite? icon;
    public string name = "";
    public int turns;
}
