namespace Tumblekeep.Game.Presentation;

/// <summary>Fades a face's picture as it turns edge-on, so that a die at rest shows one symbol and no slivers of others.</summary>
public sealed class DieFace : Component, ILateStep
{
    private const float FaintAt = 0.3f;
    private const float FullAt = 0.6f;

    public void LateStep()
    {
        if (World.Current.Stage.CameraOf(Node) is not { } camera) return;
        var facing = Vector3.Dot(Node.TransformDirection(Vector3.UnitZ), Vector3.Normalize(Node.Position - camera.Node.Position));
        Node.Alpha = Math.Clamp((facing - FaintAt) / (FullAt - FaintAt), 0, 1);
    }
}
