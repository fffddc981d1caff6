namespace Tumblekeep.Engine.Ui;

/// <summary>
/// Scrolls content taller than its node up and down, by drag, fling and wheel. The content hangs from the node's top edge.
/// </summary>
public sealed class ScrollList : Component, IBeginDrag, IDrag, IEndDrag, IPointerWheel, ILateStep
{
    private const float Friction = 5;
    private const float WheelSpeed = 1100;

    private float speed;
    private float dragged;
    private bool isHeld;

    public required Node Content { get; init; }

    /// <summary>How far the list is scrolled from its top.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0, MaxOffset) };
    }

    public float MaxOffset => Math.Max(Content.Size.Y - Node.Size.Y, 0);

    public void OnBeginDrag(PointerEvent pointer) => (isHeld, speed) = (true, 0);

    public void OnDrag(PointerEvent pointer) => dragged += pointer.Delta.Y;

    public void OnEndDrag(PointerEvent pointer) => isHeld = false;

    public void OnPointerWheel(float notches) => speed -= notches * WheelSpeed;

    public void LateStep()
    {
        var seconds = Time.UnscaledDelta;
        var goal = Offset + dragged + (isHeld ? 0 : speed * seconds);
        Offset = goal;
        if (isHeld && seconds > 0) speed = float.Lerp(speed, dragged / seconds, 0.4f);
        else speed = Offset == goal && Math.Abs(speed) > 10 ? speed * MathF.Exp(-Friction * seconds) : 0;
        dragged = 0;
    }

    protected override void OnDisable() => (isHeld, speed, dragged) = (false, 0, 0);
}
