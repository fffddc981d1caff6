/*
 * Sends each target through the shared Cast with an amount of 0, then rolls every status for that
 * target separately.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>A skill that only leaves statuses.</summary>
public sealed class ActiveDirectStatusEffect : AbstractActiveSkill
{
    public SkillStatusEffect[] statusEffects = [];

    public override void Launch(AbstractCombatCreature owner, CombatDiceStats diceStats, Action? callback) =>
        Cast(owner, amount: 0, target => DoAction(owner, target), onShown: null, callback);

    private void DoAction(AbstractCombatCreature owner, AbstractCombatCreature target)
    {
        // Sent before the rolls, so the cast is reported even when no status lands.
        owner.SendAnalyticsSkill(AnalyticSkillType.Active, owner, title, target, 0);
        RollStatuses(statusEffects, target);
    }
}
