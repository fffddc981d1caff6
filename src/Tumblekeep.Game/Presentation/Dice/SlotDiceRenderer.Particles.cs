namespace Tumblekeep.Game.Presentation;

// A die carries one effect on its body and one on the face it shows; a new one replaces the old.
public sealed partial class SlotDiceRenderer
{
    private ParticleEffectController? currentDiceEffect;
    private ParticleEffectController? currentSpriteEffect;

    public void SpawnDiceEffects(Template? particle, Action? callback) => Spawn(ref currentDiceEffect, particle, DiceTransform, callback);

    public void SpawnSpriteEffects(Template? particle) =>
        Spawn(ref currentSpriteEffect, particle, dice3DController.CurrentParticleTransform, null);

    public void RemoveDiceEffects() => Hide(currentDiceEffect);

    public void RemoveSpriteEffects() => Hide(currentSpriteEffect);

    private static void Spawn(ref ParticleEffectController? current, Template? particle, Node anchor, Action? callback)
    {
        if (particle == null)
        {
            callback?.Invoke();
            return;
        }

        Hide(current);
        current = particle.Instantiate<ParticleEffectController>(anchor);

        // An effect reports at its action point and again when it is hidden.
        current.ShowParticle(anchor.Position, () => Report(ref callback));
    }

    private static void Hide(ParticleEffectController? effect)
    {
        if (effect.IsAlive()) effect.HideParticle();
    }
}
