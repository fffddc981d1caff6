namespace Tumblekeep.Game.Ui;

/// <summary>Slides the village's camera sideways under a drag.</summary>
public sealed class HomeMapInput : Component, IBeginDrag, IDrag, IEndDrag
{
    public Camera camera = null!;
    public Node leftLimit = null!;
    public Node rightLimit = null!;

    /// <summary>Screen units dragged for each unit that the camera moves.</summary>
    public float speedBreak = 1;

    private bool dragging;
    private Vector2 dragStartPosition;
    private Vector3 cameraInitialPosition;

    public Vector2 dragEndPosition { get; private set; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragging = InputEventManager.Instance.IsValid(pointer);
        (dragStartPosition, cameraInitialPosition) = (pointer.Position, camera.Node.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!InputEventManager.Instance.IsValid(pointer) || !dragging) return;
        var x = cameraInitialPosition.X + (dragStartPosition.X - pointer.Position.X) / speedBreak;
        camera.Node.Position = camera.Node.Position with { X = Math.Clamp(x, leftLimit.Position.X, rightLimit.Position.X) };
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (InputEventManager.Instance.IsValid(pointer)) (dragging, dragEndPosition) = (false, pointer.Position);
    }

    /// <summary>For templates to bind; the camera simply stays where the drag left it.</summary>
    public void EndDrag() { }
}
