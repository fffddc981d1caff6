namespace Tumblekeep.Game.Presentation;

/// <summary>
/// The look of one launch of an active skill: effects that run one after another. They show what the rules have already applied.
/// </summary>
public sealed class SkillEffectController : Component
{
    private const float LingerSeconds = 1;

    public AbstractSkillEffect[] skillEffects = [];
    public bool isAOE;

    /// <summary>Some step shows the skill's amount as a blow on its targets, which only a skill that takes life may wear.</summary>
    public bool ShowsBlows => skillEffects.Any(effect => effect.ShowsBlow);

    public void Launch(AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action? callback) =>
        LaunchSkill(0, caster, targets, amount, camera, callback);

    public void LaunchSkill(
        int index, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action? callback)
    {
        if (index < skillEffects.Length)
        {
            skillEffects[index].Launch(isAOE, caster, targets, amount, camera,
                () => LaunchSkill(index + 1, caster, targets, amount, camera, callback));
            return;
        }

        Node.Destroy(LingerSeconds);
        callback?.Invoke();
    }
}

/// <summary>One step of a skill's look. It reports once, however many targets it has.</summary>
public abstract class AbstractSkillEffect : Component
{
    /// <summary>Carries a <see cref="ParticleEffectController"/>.</summary>
    public Template? particle;

    /// <summary>The step shows the amount as a blow on its targets.</summary>
    public virtual bool ShowsBlow => false;

    protected static VisualEffectsManager Effects => CombatRenderer.Instance.VisualEffectsManager;

    public abstract void Launch(
        bool isAOE, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action callback);

    public void DestroyEffectController() => Node.Destroy();

    protected static Node CentreOf(AbstractCombatCreature creature) => creature.iVisualCreature.centerTransform;

    protected static void ShowHit(AbstractCombatCreature target, float amount, bool isDead) =>
        target.VisualHit(amount, isCritical: false, isDead, null);

    protected void ShowParticleAt(AbstractCombatCreature[] targets, Action callback) =>
        Steps.Together(targets, (target, shown) => Effects.SpawnParticle(particle, CentreOf(target).Position, shown), callback);
}
