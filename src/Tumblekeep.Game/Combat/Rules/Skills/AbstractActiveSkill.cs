namespace Tumblekeep.Game.Combat;

/// <summary>A skill that the player casts for energy.</summary>
public abstract class AbstractActiveSkill : AbstractSkill
{
    public int skillCost;
    public AbstractAudioClip? launchAudioClip;
    public AbstractAudioClip? motivatorAudioClip;
    public bool isAOE;

    /// <summary>Carries a <see cref="SkillEffectController"/>. A chained skill needs none.</summary>
    public Template? skillEffect;

    protected override void Validate(Action<string> fault)
    {
        if (skillTarget == null) fault("the skill needs a 'skillTarget'");
        if (skillEffect == null) fault("the skill needs a 'skillEffect'");
    }

    /// <summary>Applies the skill to its targets and shows it. With no target there is nothing to wait for.</summary>
    /// <param name="onShown">Runs when the visual has ended, before the dead fall.</param>
    protected void Cast(AbstractCombatCreature owner, float amount, Action<AbstractCombatCreature> apply, Action? onShown, Action? callback)
    {
        var targets = skillTarget!.GetTargets(owner);
        if (targets.Length == 0)
        {
            callback?.Invoke();
            return;
        }

        launchAudioClip?.Play(owner.Node);
        foreach (var target in targets)
            apply(target);

        skillEffect!.Instantiate<SkillEffectController>().Launch(owner, targets, amount, CombatRenderer.Instance.CombatCamera, () =>
        {
            onShown?.Invoke();
            // Not every visual shows a hit on every target, and only a hit makes a creature fall by itself.
            Steps.Together(targets, (target, done) => target.ShowDeathIfDead(done), callback);
        });
    }

    protected static void RollStatuses(SkillStatusEffect[] statusEffects, AbstractCombatCreature target)
    {
        foreach (var entry in statusEffects)
            if (Rng.Rules.Value < entry.chance)
                entry.statusEffect.Add(target, entry.turns, doVisual: true);
    }
}

/// <summary>A status that a skill may leave on its target.</summary>
public sealed class SkillStatusEffect
{
    public AbstractStatusEffect statusEffect = null!;
    public int turns;

    /// <summary>From 0 to 1.</summary>
    public float chance = 1;
}
