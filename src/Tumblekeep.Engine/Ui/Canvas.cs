namespace Tumblekeep.Engine.Ui;

/// <summary>Keeps its node exactly over the screen, in front of a camera, with all below it drawn in tree order.</summary>
public sealed class Canvas : RenderGroup, ILateStep
{
    /// <summary>The camera that draws the canvas; the main one unless another is set.</summary>
    public Camera? Camera
    {
        get => field.IsAlive() ? field : Camera.Main;
        set
        {
            field = value;
            if (IsRunning) Fit();
        }
    }

    public float PlaneDistance { get; set; } = 1;

    public void LateStep() => Fit();

    protected override void OnEnable() => Fit();

    // The camera may come later in the same template.
    protected override void OnStart() => Fit();

    private void Fit()
    {
        Node.Size = Screen.Size;
        if (Camera is not { } camera) return;
        var centre = camera.ViewportToWorld(new Vector3(0.5f, 0.5f, PlaneDistance));
        (Node.SeenBy, Node.Position, Node.Rotation) = (camera, centre, camera.Node.Rotation);
        Node.LocalScale = new Vector3(1 / camera.ScaleAt(centre));
    }
}

/// <summary>Clips drawing and the pointer, on and below its node, to the node's rectangle.</summary>
public sealed class Mask : Component;
