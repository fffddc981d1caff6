namespace Tumblekeep.Game.Combat;

/// <summary>Casts other skills one after another, each by chance and at no cost of its own.</summary>
public sealed class ActiveConcatenatedSkill : AbstractActiveSkill
{
    public SkillChance[] skills = [];

    public override void Launch(AbstractCombatCreature owner, CombatDiceStats diceStats, Action? callback) =>
        Steps.InTurn(skills, (entry, next) =>
        {
            if (entry.chanceToLaunch < Rng.Rules.Value) next();
            else entry.skills.Launch(owner, diceStats, next);
        }, callback);

    protected override void Validate(Action<string> fault)
    {
        if (Cycles.LeadsBackTo(this, chain => chain.skills.Select(entry => entry.skills).OfType<ActiveConcatenatedSkill>()))
            fault("the skill is chained to itself");
    }

    /// <summary>One link of the chain.</summary>
    public sealed class SkillChance
    {
        public AbstractActiveSkill skills = null!;

        /// <summary>From 0 to 1.</summary>
        public float chanceToLaunch = 1;
    }
}
