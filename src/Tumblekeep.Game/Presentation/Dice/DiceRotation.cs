namespace Tumblekeep.Game.Presentation;

/// <summary>Where a roll aims, to show one face.</summary>
/// <param name="rotation">Euler angles that show the face.</param>
/// <param name="irrelevantAxisRotation">The axis (0 x, 1 y, 2 z) about which the die can turn and still show it.</param>
public sealed record DiceRotation(Vector3 rotation, int irrelevantAxisRotation)
{
    private Vector3 IrrelevantAxis => Vector3.Zero.WithElement(irrelevantAxisRotation, 1);

    public Vector3 GetRotation(int loops, bool randomRotationInIrrelevantAxis) =>
        rotation + (randomRotationInIrrelevantAxis ? GetRandomRotation() : Vector3.Zero) + GetLoopRelativeRotation(loops);

    public Vector3 GetRandomRotation() => IrrelevantAxis * Rng.Cosmetic.Range(-180, 180);

    /// <summary>Whole turns about both other axes, the same way round.</summary>
    public Vector3 GetLoopRelativeRotation(int loops) => (Vector3.One - IrrelevantAxis) * loops * (Rng.Cosmetic.Value >= 0.5f ? 360 : -360);

    public Vector3 GetOrientationVector() => rotation * IrrelevantAxis;
}
