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

    private SkillBlows blows = new(null);

    /// <param name="taken">The life the skill took from each target, which its blows count out; without it they show the amount.</param>
    public void Launch(
        AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action? callback,
        IReadOnlyDictionary<AbstractCombatCreature, float>? taken = null)
    {
        blows = new SkillBlows(taken);
        LaunchSkill(0, caster, targets, amount, camera, callback);
    }

    public void LaunchSkill(
        int index, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action? callback)
    {
        if (index < skillEffects.Length)
        {
            skillEffects[index].Blows = blows;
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

    /// <summary>What the skill took from each target and no blow has shown yet.</summary>
    public SkillBlows Blows { get; set; } = new(null);

    protected static VisualEffectsManager Effects => CombatRenderer.Instance.VisualEffectsManager;

    public abstract void Launch(
        bool isAOE, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action callback);

    public void DestroyEffectController() => Node.Destroy();

    protected static Node CentreOf(AbstractCombatCreature creature) => creature.iVisualCreature.centerTransform;

    /// <summary>A blow of the look, which shows no more than the skill took from the target and earlier blows have not shown.</summary>
    protected void ShowHit(AbstractCombatCreature target, float amount, bool isDead) =>
        target.VisualHit(Blows.Show(target, amount), isCritical: false, isDead, null);

    protected void ShowParticleAt(AbstractCombatCreature[] targets, Action callback) =>
        Steps.Together(targets, (target, shown) => Effects.SpawnParticle(particle, CentreOf(target).Position, shown), callback);
}

/// <summary>The life a skill took from each of its targets, which the blows of its look count out and never pass.</summary>
public sealed class SkillBlows(IReadOnlyDictionary<AbstractCombatCreature, float>? taken)
{
    private readonly Dictionary<AbstractCombatCreature, float>? left = taken?.ToDictionary();

    /// <summary>
    /// The part of a blow that the target still has to show; a look launched with no account of its skill shows it whole.
    /// </summary>
    public float Show(AbstractCombatCreature target, float blow)
    {
        if (left == null || !left.TryGetValue(target, out var rest)) return blow;
        var part = Math.Clamp(blow, 0, rest);
        left[target] = rest - part;
        return part;
    }
}
