namespace Tumblekeep.Game.Presentation;

/// <summary>Shows the amount as several hits spread over the particle's action time, the last of them optionally a big one.</summary>
public sealed class SplittedSkillEffect : AbstractSkillEffect
{
    public override bool ShowsBlow => true;

    public int times = 1;
    public bool hasFinalDamage;
    public float delayTimeForFinalDamage;

    /// <summary>The last hit's share of the amount, from 0 to 1.</summary>
    public float finalPercentAmount;

    // Reports only when the hits are through as well: the last one shows the deaths, and must not be cut off.
    public override void Launch(
        bool isAOE, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action callback) =>
        Steps.Together<Action<Action>>(
            [shown => ShowParticles(isAOE, targets, shown), landed => StartRoutine(ShowHits(targets, amount, landed))],
            (part, done) => part(done),
            callback);

    private void ShowParticles(bool isAOE, AbstractCombatCreature[] targets, Action callback)
    {
        if (isAOE) Effects.SpawnParticle(particle, CombatManager.Instance.CurrentLayoutController.middlePoint.Position, callback);
        else ShowParticleAt(targets, callback);
    }

    private IEnumerator ShowHits(AbstractCombatCreature[] targets, float amount, Action callback)
    {
        // No passes, no hits: a share of the amount for each of none would be a hit of infinite size.
        if (times < 1)
        {
            callback();
            yield break;
        }

        var pause = (particle?.Prototype.Require<ParticleEffectController>().timeToActionComplete ?? 0) / times;
        var final = hasFinalDamage ? finalPercentAmount * amount : amount / times;
        for (var pass = 1; pass < times; pass++)
        {
            foreach (var target in targets)
                ShowHit(target, (amount - final) / (times - 1), isDead: false);
            yield return Wait.Seconds(pause);
        }

        foreach (var target in targets)
        {
            if (hasFinalDamage) yield return Wait.Seconds(delayTimeForFinalDamage);
            ShowHit(target, final, target.IsDead);
        }
        callback();
    }
}
