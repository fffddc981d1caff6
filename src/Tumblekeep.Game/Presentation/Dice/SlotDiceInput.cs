namespace Tumblekeep.Game.Presentation;

/// <summary>Turns the pointer over one area of a die into a tap, a long press or an upward swipe: at most one for each press.</summary>
public sealed class SlotDiceInput : Component, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    /// <summary>How far up a swipe must go, as a fraction of the screen's height.</summary>
    public float swipeThreshold;

    public float clickCoolDown = 0.15f;
    public float longPressTime = 1;

    private bool dragging;
    private Vector2 dragStartPosition;
    private float lastClickTime;
    private Routine? checkLongPress;
    private bool longPressLaunched;

    public event Action? OnClick;
    public event Action? OnUpwardsDrag;
    public event Action? OnLongPress;

    public bool ClickActive { get; set; } = true;
    public bool SwipeActive { get; set; } = true;

    public void SetClickActive(bool active) => ClickActive = active;

    public void SetSwipeActive(bool active) => SwipeActive = active;

    public void OnPointerDown(PointerEvent pointer)
    {
        Debugger.LogVerbose("OnPointerDown");
        if (checkLongPress is not { IsDone: false }) checkLongPress = StartRoutine(CheckLongPress(pointer));
        longPressLaunched = false;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Debugger.LogVerbose("OnPointerUp");
        checkLongPress?.Stop();
    }

    // The click of a dragged press comes before the end of its drag, which is left to decide.
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!longPressLaunched && InputEventManager.Instance.IsValid(pointer) && ClickActive && !dragging) Tap();
    }

    public void OnBeginDrag(PointerEvent pointer) => (dragging, dragStartPosition) = (true, pointer.Position);

    public void OnDrag(PointerEvent pointer) => dragging = true;

    public void OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        if (!SwipeActive || !InputEventManager.Instance.IsValid(pointer)) return;

        var travel = pointer.Position - dragStartPosition;
        if (!longPressLaunched && travel.Y > travel.X && travel.Y > Screen.Height * swipeThreshold) Raise(OnUpwardsDrag, "Upwards drag");
        else Tap();
    }

    private IEnumerator CheckLongPress(PointerEvent pointer)
    {
        yield return Wait.Seconds(longPressTime);
        if (!InputEventManager.Instance.IsValid(pointer, isLongPress: true)) yield break;
        OnLongPress?.Invoke();
        longPressLaunched = true;
        Debug.LogError("LongPress");
    }

    private void Tap()
    {
        if (longPressLaunched || Time.Now < lastClickTime + clickCoolDown) return;
        lastClickTime = Time.Now;
        Raise(OnClick, "Click");
    }

    private static void Raise(Action? gesture, string name)
    {
        if (Debug.Traces("Inputs")) Debug.Log($"{name} on dice area");
        gesture?.Invoke();
    }
}
