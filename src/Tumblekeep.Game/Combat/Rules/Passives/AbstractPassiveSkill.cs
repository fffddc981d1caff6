/*
 * A passive joins a creature through Add, and PassiveSkillsController later runs it when its
 * trigger matches and CheckActiveSkill holds, calling the method that its subclass offers. TotalOf
 * and Report serve those subclasses.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A skill that acts by itself whenever its trigger occurs and its activation check holds.</summary>
public abstract class AbstractPassiveSkill : AbstractSkill
{
    /// <summary>
    /// Needed even by a passive without a condition, since CheckActiveSkill calls it with no null
    /// check; AlwaysTruePassiveActivation fills that role.
    /// </summary>
    public AbstractPassiveActivation activationChecker = null!;
    public PassiveSkillTrigger trigger;

    public enum PassiveSkillTrigger
    {
        InitEncounter,
        LifeVariation,
        EnergyVariation,
        DamagePrevention,
        Damage,
        PositionVariation,
    }

    public enum PassiveSkillType
    {
        ChangeResult,
        AddStatus,
        OnActionBased,
    }

    public PassiveSkillTrigger Trigger => trigger;

    /// <summary>
    /// PassiveSkillsController sorts passives by class and not by this value, so a new kind needs
    /// handling there too.
    /// </summary>
    public abstract PassiveSkillType Type { get; }

    public void Add(AbstractCombatCreature owner) => owner.passiveSkills.Add(this);

    public bool CheckActiveSkill(AbstractCombatCreature owner) => activationChecker.CheckActivation(owner);

    /// <summary>A passive cannot be cast: this does nothing and never calls back.</summary>
    public override void Launch(AbstractCombatCreature owner, CombatDiceStats diceStats, Action? callback) { }

    /// <summary>
    /// For HP and ENR this is the maximum, not what is left. An attribute without a row gives 0,
    /// and so a percentage of it is 0 too.
    /// </summary>
    protected static float TotalOf(CombatDiceStatsType attribute, CombatCreatureStats stats) => attribute switch
    {
        CombatDiceStatsType.HP => stats.TotalHP,
        CombatDiceStatsType.ENR => stats.TotalENR,
        CombatDiceStatsType.DEF => stats.TotalDEF,
        CombatDiceStatsType.ATK => stats.TotalATK,
        CombatDiceStatsType.HR => stats.TotalHR,
        _ => 0,
    };

    protected void Report(AbstractCombatCreature owner, float value) =>
        owner.SendAnalyticsSkill(AnalyticSkillType.Pasive, owner, name, owner, value);
}
