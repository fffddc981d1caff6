namespace Tumblekeep.Game.Presentation;

/// <summary>Gives a camera rig the bounds and the look-at point of the mesh on its node. The mesh need not be drawn.</summary>
public sealed class CameraTarget : Component
{
    private MeshRenderer renderer = null!;
    private Bounds meshBounds;
    private Vector3 footprintSize;

    public Node MainTarget { get; private set; } = null!;

    public Bounds MeshBounds => meshBounds with { Center = meshBounds.Center + Node.Position };

    /// <summary>With a square footprint, so that the framing stays the same while the object turns about its vertical axis.</summary>
    public Bounds CorrectedMeshBounds => MeshBounds with { Size = footprintSize * Node.LocalScale };

    public Bounds RendererBounds => renderer.Bounds;

    protected override void OnCreate()
    {
        renderer = Node.Require<MeshRenderer>();
        meshBounds = renderer.Mesh?.Bounds ?? default;
        var side = Math.Max(meshBounds.Size.X, meshBounds.Size.Z);
        footprintSize = new Vector3(side, meshBounds.Size.Y, side);
        MainTarget = Node.Create("MainTarget", Node);
        MainTarget.LocalPosition = meshBounds.Center;
    }
}
