namespace Tumblekeep.Game.Presentation;

/// <summary>
/// Spawns the fight's particles and floating numbers. An effect without a template has nothing to show and reports at once.
/// </summary>
public sealed class VisualEffectsManager : Component
{
    public Camera effectCamera = null!;

    private float? originalCameraDepth;

    /// <summary>Flies an effect between two points, each seen through a camera of its own.</summary>
    public void SpawnInCameraEffectParticle(
        Template? particle, Node startTransform, Camera startCamera, Node endTransform, Camera endCamera, Action? isDone = null)
    {
        if (particle == null)
        {
            isDone?.Invoke();
            return;
        }

        CheckCameraDepth(startCamera, endCamera);
        Spawn(particle)
            .ShowParticle(startTransform.Position, startCamera, endTransform.Position, endCamera, effectCamera, RevertCameraDepth + isDone);
    }

    public void SpawnInCameraEffectParticle(Template? particle, Node startTransform, Camera startCamera, Action? isDone = null) =>
        SpawnInCameraEffectParticle(particle, startTransform, startCamera, startTransform, startCamera, isDone);

    /// <summary>Shows an effect in the battlefield itself.</summary>
    public void SpawnParticle(Template? particle, Vector3 position, Action? isDone = null)
    {
        if (particle == null) isDone?.Invoke();
        else Spawn(particle).ShowParticle(position, isDone);
    }

    public void SpawnCounterEffect(
        Template counter, Node startTransform, Camera startCamera, Camera endCamera, float value, Action? isDone = null)
    {
        CheckCameraDepth(startCamera, endCamera);
        var number = counter.Instantiate<CounterEffectController>(WindowManager.Instance.CurrentWindow.InstanceObject);

        // Drawn with the effects, or the burst of the very hit that it counts would hide it.
        number.Node.SeenBy = effectCamera;
        number.ShowCounter(startTransform, startCamera, effectCamera, value, RevertCameraDepth + isDone);
    }

    /// <summary>Raises the effect camera above both cameras, if it is not there already.</summary>
    public void CheckCameraDepth(Camera startCamera, Camera endCamera)
    {
        var highest = Math.Max(startCamera.Depth, endCamera.Depth);
        if (effectCamera.Depth > highest) return;
        originalCameraDepth ??= effectCamera.Depth;
        effectCamera.Depth = highest + 1;
    }

    public void RevertCameraDepth()
    {
        effectCamera.Depth = originalCameraDepth ?? effectCamera.Depth;
        originalCameraDepth = null;
    }

    private ParticleEffectController Spawn(Template particle)
    {
        var effect = particle.Instantiate<ParticleEffectController>();
        effect.Node.SetParent(effectCamera.Node);
        return effect;
    }
}
