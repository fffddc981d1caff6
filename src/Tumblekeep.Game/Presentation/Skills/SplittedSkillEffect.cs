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
        var pause = (particle?.Prototype.Require<ParticleEffectController>().timeToActionComplete ?? 0) / times;
        var strokes = Strokes(amount);
        for (var pass = 0; pass < strokes.Length - 1; pass++)
        {
            foreach (var target in targets)
                ShowHit(target, strokes[pass], isDead: false);
            yield return Wait.Seconds(pause);
        }

        foreach (var target in targets)
        {
            if (hasFinalDamage) yield return Wait.Seconds(delayTimeForFinalDamage);
            ShowHit(target, strokes[^1], target.IsDead);
        }
        callback();
    }

    /// <summary>
    /// The amount in whole strokes that add up to it rounded, so that the numbers of a flurry sum to what a single blow would show.
    /// </summary>
    public float[] Strokes(float amount)
    {
        var count = Math.Max(times, 1);
        var final = hasFinalDamage ? finalPercentAmount * amount : amount / count;
        var (strokes, dealt) = (new float[count], 0f);
        for (var stroke = 0; stroke < count; stroke++)
        {
            // A single stroke shows only the final share.
            var upTo = stroke < count - 1 ? (amount - final) / (count - 1) * (stroke + 1) : count == 1 ? final : amount;
            strokes[stroke] = MathF.Round(upTo, MidpointRounding.ToEven) - dealt;
            dealt += strokes[stroke];
        }
        return strokes;
    }
}
