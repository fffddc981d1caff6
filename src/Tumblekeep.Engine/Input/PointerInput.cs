/*
 * Queues each call from the host as a handler with its value, and Dispatch runs them in arrival
 * order against the stage as it then stands. A press fixes its press target and drag target where
 * it lands, and later moves and the release go to those nodes wherever the pointer has gone. Hover
 * stays as it was while a press lasts and catches up when it ends.
 */
namespace Tumblekeep.Engine.Input;

/// <summary>Takes raw input from the host and, at the start of the next frame, turns it into notifications.</summary>
public sealed class PointerInput(Stage stage)
{
    private const float DragThreshold = 24;

    private readonly Queue<(Action<PointerInput, Vector2> Handle, Vector2 Value)> queue = new();
    private Vector2 position = new(-1);
    private PointerEvent? press;
    /// <summary>
    /// Becomes null once a drag on another node takes over, so that the rest of the press sends it
    /// nothing.
    /// </summary>
    private Node? pressTarget;
    private Node? dragTarget;
    private Node? hovered;

    /// <summary>The back key, Escape on a desktop.</summary>
    public event Action? BackPressed;

    /// <summary>A digit of the numeric keypad.</summary>
    public event Action<int>? KeypadPressed;

    public void Move(Vector2 to) => queue.Enqueue((static (input, point) => input.OnMove(point), to));

    public void Press() => queue.Enqueue((static (input, _) => input.OnPress(), default));

    public void Release() => queue.Enqueue((static (input, _) => input.EndPress(mayClick: true), default));

    /// <summary>
    /// The queue carries a Vector2, so the notches travel in Y and OnWheel gets them back from
    /// there.
    /// </summary>
    public void Wheel(float notches) => queue.Enqueue((static (input, turn) => input.OnWheel(turn.Y), new Vector2(0, notches)));

    public void Back() => queue.Enqueue((static (input, _) => input.OnBack(), default));

    public void Keypad(int digit) => queue.Enqueue((static (input, key) => input.OnKeypad((int)key.X), new Vector2(digit)));

    /// <summary>Ends the press, if there is one, without a click.</summary>
    public void Cancel() => queue.Enqueue((static (input, _) => input.EndPress(mayClick: false), default));

    internal void Dispatch()
    {
        // Input that a listener queues meanwhile is handled in this same loop, not a frame later.
        while (queue.TryDequeue(out var raw))
            raw.Handle(this, raw.Value);
    }

    private void OnBack() => World.Guard(BackPressed, static listeners => listeners?.Invoke());

    private void OnKeypad(int digit) => World.Guard(KeypadPressed, listeners => listeners?.Invoke(digit));

    private void OnWheel(float notches) =>
        Notify<IPointerWheel>(Nearest<IPointerWheel>(stage.HitTest(position)), it => it.OnPointerWheel(notches));

    private void OnPress()
    {
        // A press that arrives before the last one was released ends that one first, without a
        // click, so its nodes still get their up and end of drag.
        EndPress(mayClick: false);
        var hit = stage.HitTest(position);
        var pointer = press = new PointerEvent { Position = position, PressPosition = position, PressedNode = hit };
        pressTarget = PressTargetOf(hit);
        dragTarget = Nearest<IDrag>(hit);
        Notify<IPointerDown>(pressTarget, it => it.OnPointerDown(pointer));
    }

    private void OnMove(Vector2 to)
    {
        position = to;
        if (press == null) Hover();
        else if (dragTarget != null && (press.IsDragging || Vector2.Distance(to, press.PressPosition) > DragThreshold)) Drag(press);
    }

    private void Drag(PointerEvent pointer)
    {
        // A drag begins where the press did, so that a flick reported in one jump still has its length.
        if (!pointer.IsDragging)
        {
            // Set before the notification, so OnBeginDrag sees a drag under way, with Position
            // still where the press landed.
            pointer.IsDragging = true;
            Notify<IBeginDrag>(dragTarget, it => it.OnBeginDrag(pointer));
            // A button inside a draggable list gets its up now, and clearing the target keeps
            // EndPress from sending a second up or a click.
            if (pressTarget != dragTarget)
            {
                Notify<IPointerUp>(pressTarget, it => it.OnPointerUp(pointer));
                pressTarget = null;
            }
        }

        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        // The first Delta spans the whole way from the press: down at x 100 and a jump to 180
        // gives 80, not the part beyond the threshold.
        Notify<IDrag>(dragTarget, it => it.OnDrag(pointer));
    }

    private void EndPress(bool mayClick)
    {
        if (press is not { } pointer) return;
        (press, pointer.Position) = (null, position);
        Notify<IPointerUp>(pressTarget, it => it.OnPointerUp(pointer));
        // Targets are compared, not the nodes hit, so a press on a button's label and a release on
        // its icon still click. The test runs after OnPointerUp, and sees what that changed.
        if (mayClick && PressTargetOf(stage.HitTest(position)) == pressTarget)
            Notify<IPointerClick>(pressTarget, it => it.OnPointerClick(pointer));
        if (pointer.IsDragging) Notify<IEndDrag>(dragTarget, it => it.OnEndDrag(pointer));
        (pressTarget, dragTarget) = (null, null);
        Hover();
    }

    private void Hover()
    {
        var over = Nearest<IPointerHover>(stage.HitTest(position));
        if (over == hovered) return;
        Notify<IPointerHover>(hovered, static it => it.OnPointerHover(false));
        Notify<IPointerHover>(hovered = over, static it => it.OnPointerHover(true));
    }

    private static Node? PressTargetOf(Node? hit) => Nearest(hit, static it => it is IPointerDown or IPointerClick);

    private static Node? Nearest<T>(Node? node) => Nearest(node, static it => it is T);

    /// <summary>
    /// A component that is not running is passed over, so the search goes on to the parents.
    /// </summary>
    private static Node? Nearest(Node? node, Func<Component, bool> wants)
    {
        for (; node != null; node = node.Parent)
            foreach (var component in node.ComponentList)
                if (component.IsRunning && wants(component))
                    return node;
        return null;
    }

    private static void Notify<T>(Node? node, Action<T> call)
    {
        // Loops over a copy, so a listener may add or remove components; one stopped by an earlier
        // listener is skipped.
        foreach (var component in node?.ComponentList.ToArray() ?? [])
            if (component.IsRunning && component is T listener)
                World.Guard(listener, call);
    }
}
