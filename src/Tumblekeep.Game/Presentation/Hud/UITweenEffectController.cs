namespace Tumblekeep.Game.Presentation;

/// <summary>Makes a piece of the head-up display pulse, with a puff of particles.</summary>
public sealed class UITweenEffectController : AbstractEffectController
{
    public float duration;
    public Vector3 scale = Vector3.One;

    /// <summary>One that comes back to 0 leaves the piece at the size it had.</summary>
    public Curve animationCurve = Ease.OutQuad;

    public Template? particleTemplate;

    private Tween? pulse;

    public void Configure(Action? isDone) => Init(isDone);

    public void ShowEffect()
    {
        if (particleTemplate != null && Node.GetInParent<Canvas>()?.Camera is { } camera)
            CombatRenderer.Instance.VisualEffectsManager.SpawnInCameraEffectParticle(particleTemplate, Node, camera, null);

        // A pulse that began in the middle of another would end swollen.
        pulse?.Complete();
        pulse = Node.TweenScale(scale, duration).Eased(animationCurve);
    }
}
