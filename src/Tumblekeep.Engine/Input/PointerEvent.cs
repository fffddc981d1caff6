namespace Tumblekeep.Engine.Input;

/// <summary>One press of the pointer, from down to up, in screen units. The same object serves all of that press's notifications.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The movement since the last drag notification.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>What the press landed on, if anything.</summary>
    public Node? PressedNode { get; init; }

    /// <summary>True from the start of a drag to the end of the press, the end-of-drag notification included.</summary>
    public bool IsDragging { get; set; }
}

// A notification goes to the nearest node, at or above the one that was hit, with a component that wants it.
// A dragged press ends with up, then click (unless the drag belongs to another node), then end of drag.

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IBeginDrag
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDrag
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDrag
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IPointerHover
{
    void OnPointerHover(bool isOver);
}

public interface IPointerWheel
{
    /// <summary>Notches are positive away from the player.</summary>
    void OnPointerWheel(float notches);
}
