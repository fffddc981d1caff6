namespace Tumblekeep.Engine.Scenes;

// Space is left-handed: x right, y up, z away from the camera. One unit is one canvas unit.
public sealed partial class Node
{
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    /// <summary>Measured from the node's anchor, which is the parent's centre unless the anchors say otherwise.</summary>
    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>What animation lays over the transform and tint, so that clips never fight with code or layout.</summary>
    public Pose Pose { get; set => Change(ref field, value); } = Pose.Rest;

    /// <summary>Multiplies the colour of everything drawn by this node and below it.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    /// <summary>The one camera that draws this node and all below it. Nodes without one are drawn by cameras that see the world.</summary>
    public Camera? SeenBy { get; set; }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = (Parent?.InverseTransformPoint(value) ?? value) - new Vector3(AnchorPoint + Pose.Offset, 0);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale) Recompute();
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the node's z axis towards a world point, keeping its y axis as upright as it can.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position) Rotation = Rotations.Looking(point - Position);
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value)) return;
        stored = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (isStale) return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private void Recompute()
    {
        var pose = Pose;
        var local = Matrix4x4.CreateScale(LocalScale * new Vector3(pose.Scale, 1));
        if (pose.Angle != 0) local *= Matrix4x4.CreateRotationZ(float.DegreesToRadians(pose.Angle));
        if (!LocalRotation.IsIdentity) local *= Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition + new Vector3(AnchorPoint + pose.Offset, 0);
        localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        size = SizeDelta + AnchoredSpan;
        isStale = false;
    }

    private void SetWorldPlacement(Matrix4x4 placement)
    {
        var parentToWorld = Parent?.LocalToWorld ?? Matrix4x4.Identity;
        if (Matrix4x4.Invert(parentToWorld, out var worldToParent)
            && Matrix4x4.Decompose(placement * worldToParent, out var scale, out var rotation, out _))
            (LocalScale, LocalRotation) = (scale, rotation);
        Position = placement.Translation;
    }
}
