namespace Tumblekeep.Game.Combat;

/// <summary>Gives its owner statuses that outlast the level and show no icon.</summary>
public sealed class StatusPassiveSkill : AbstractPassiveSkill
{
    private const int Turns = 9999;

    public AbstractStatusEffect[] statusEffects = [];

    public override PassiveSkillType Type => PassiveSkillType.AddStatus;

    public void AddStatus(AbstractCombatCreature owner)
    {
        Report(owner, 0);
        foreach (var effect in statusEffects)
            effect.Add(owner, Turns, doVisual: false);
    }
}
