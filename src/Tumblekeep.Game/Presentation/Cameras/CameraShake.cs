namespace Tumblekeep.Game.Presentation;

/// <summary>Adjusts a rig's camera after the rig has placed it.</summary>
public abstract class AbstractCameraControllerAddon : DataAsset
{
    public abstract string Id { get; }

    public abstract void UpdateCamera(CameraController cameraController);
}

/// <summary>Jitters the camera by a trauma that blows add and time wears off. Rigs that list the same asset share one trauma.</summary>
public sealed class CameraShake : AbstractCameraControllerAddon
{
    public float trauma;

    /// <summary>The strength of the shake at each trauma.</summary>
    public Curve traumaTimeCurve = Ease.InQuad;

    /// <summary>Trauma lost per second.</summary>
    public float speed = 1;

    public float maxAngle;
    public float maxOffset;

    public override string Id => "CameraShake";

    public void AddTrauma(float amount)
    {
        if (amount is > 1 or < 0) Debug.Log($"The amount should be between 0 and 1, it will be normalized to {(amount > 1 ? 1 : 0)}");
        trauma = Math.Clamp(trauma + Math.Clamp(amount, 0, 1), 0, 1);
    }

    public override void UpdateCamera(CameraController cameraController)
    {
        var (rig, eye) = (cameraController.Node, cameraController.camera.Node);
        trauma = Math.Max(trauma, 0);

        // A paused game wears no trauma off, and would tremble for as long as the pause lasts.
        if (trauma == 0 || Time.Delta == 0)
        {
            (eye.Position, eye.Rotation) = (rig.Position, rig.Rotation);
            return;
        }

        trauma -= Time.Delta * speed;
        var shake = traumaTimeCurve.Evaluate(trauma);
        var seed = Rng.Cosmetic.Range(1f, 10000f);
        var angle = maxAngle * shake * Noise.At(seed, Time.Delta);
        var offset = maxOffset * shake * new Vector3(Noise.At(seed + 10, Time.Delta), Noise.At(seed + 20, Time.Delta), 0);
        (eye.Position, eye.Rotation) = (rig.Position + offset, rig.Rotation * Rotations.FromEuler(new Vector3(0, 0, angle)));
    }
}
