namespace Tumblekeep.Game.Presentation;

/// <summary>Particles on every target, and a hit on each if the skill dealt any damage.</summary>
public sealed class BasicSkillEffect : AbstractSkillEffect
{
    public override bool ShowsBlow => true;

    public override void Launch(
        bool isAOE, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action callback)
    {
        foreach (var target in amount > 0 ? targets : [])
            ShowHit(target, amount, target.IsDead);
        ShowParticleAt(targets, callback);
    }
}

/// <summary>Particles on every target, and nothing else.</summary>
public sealed class NoHitSkillEffect : AbstractSkillEffect
{
    public override void Launch(
        bool isAOE, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action callback) =>
        ShowParticleAt(targets, callback);
}

/// <summary>A particle that flies to the first target, hits it and comes back.</summary>
public sealed class TranslationSkillEffect : AbstractSkillEffect
{
    public override bool ShowsBlow => true;

    /// <summary>Shown on the caster when the particle is back.</summary>
    public Template? secondParticle;

    public override void Launch(
        bool isAOE, AbstractCombatCreature caster, AbstractCombatCreature[] targets, float amount, Camera camera, Action callback)
    {
        var (home, target) = (CentreOf(caster), targets[0]);
        Effects.SpawnInCameraEffectParticle(particle, home, camera, CentreOf(target), camera, () =>
        {
            ShowHit(target, amount, target.IsDead);
            Effects.SpawnInCameraEffectParticle(particle, CentreOf(target), camera, home, camera, () =>
            {
                Effects.SpawnParticle(secondParticle, home.Position);
                callback();
            });
        });
    }
}
