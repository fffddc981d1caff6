/*
 * Decides whether a button press or the back key may act. Two separate things can stop a press:
 * lock contexts, which set State, and filters, which are asked about each press only while State
 * is WaitingForInput. Window animations add and remove their own context through the window
 * manager's state event; other contexts come in through AddLockContext and RemoveLockContext. Both
 * end in CheckContext, which works out State anew from the list.
 */
namespace Tumblekeep.Game.Core;

public enum InputManagerLockContext { WindowManagerAnimating, Purchasing }

/// <summary>The gate of button presses: a press acts only when nothing locks input and every filter accepts it.</summary>
public sealed class InputManager : PersistentSingleton<InputManager>
{
    private readonly List<InputFilter> inputFilters = [];

    public delegate bool InputFilter(GUIInput input, bool isLongPress);

    public delegate void InputManagerStateHandler(InputManagerState state);

    public event InputManagerStateHandler? OnStateChanged;

    public enum InputManagerState { WaitingForInput, InputLocked }

    public InputManagerState State
    {
        get;
        set
        {
            // The event is raised on every assignment, even if the value stays the same. Adding
            // Purchasing while WindowManagerAnimating is held reports InputLocked a second time,
            // so listeners must cope with repeats.
            field = value;
            OnStateChanged?.Invoke(value);
        }
    }

    public List<InputManagerLockContext> LockedContexts { get; } = [];

    public void RegisterInput(GUIInput input, bool isLongPress)
    {
        if (State == InputManagerState.InputLocked)
        {
            Debugger.LogInfo("Input locked");
        }
        else if (CheckAllFilters(input, isLongPress))
        {
            Debugger.LogVerbose($"Executing input action for: {input.Node.Name}");
            input.Action();
        }
        else
        {
            Debugger.LogInfo("Input locked by Filter");
        }
    }

    /// <summary>The back key is no button that a filter could let through, so any filter blocks it.</summary>
    public void RegisterBack()
    {
        if (State == InputManagerState.WaitingForInput && inputFilters.Count == 0)
            WindowManager.Instance.Back(force: false, NavigationActionPriority.ExecuteIfReady);
    }

    public void AddLockContext(InputManagerLockContext context)
    {
        var wasActive = LockedContexts.Contains(context);
        Debugger.LogDebug(wasActive ? $"Lock context: {context} was already active." : $"Lock context added: {context}");
        // A context is held once however often it is added, so locks do not nest: two adds of
        // Purchasing are undone by one remove.
        if (!wasActive) LockedContexts.Add(context);
        CheckContext();
    }

    public void RemoveLockContext(InputManagerLockContext context)
    {
        if (LockedContexts.Remove(context)) Debugger.LogDebug($"Lock context removed: {context}");
        else Debugger.LogInfo($"Lock context: {context} wasn't active.");
        CheckContext();
    }

    public void AddInputFilter(InputFilter filter)
    {
        if (inputFilters.Contains(filter)) Debugger.LogError("Duplicated Input Filter");
        else inputFilters.Add(filter);
    }

    public void RemoveInputFilter(InputFilter filter)
    {
        if (!inputFilters.Remove(filter)) Debugger.LogError("Cannot remove an inexistent Input Filter");
    }

    /// <summary>
    /// Walks a copy, so a filter may add or remove filters while it is asked. The first refusal
    /// stops the walk, and an empty list accepts the press.
    /// </summary>
    public bool CheckAllFilters(GUIInput input, bool isLongPress) => inputFilters.ToArray().All(filter => filter(input, isLongPress));

    protected override void OnCreate()
    {
        var windows = WindowManager.Instance;
        windows.OnStateChanged += WindowManagerStateChanged;

        // The gate is made by the first press, which may come in the middle of an animation.
        if (!windows.IsReady) WindowManagerStateChanged(isReady: false);
    }

    private void WindowManagerStateChanged(bool isReady)
    {
        if (isReady) RemoveLockContext(InputManagerLockContext.WindowManagerAnimating);
        else AddLockContext(InputManagerLockContext.WindowManagerAnimating);
    }

    private void CheckContext()
    {
        // Input opens only when the last context has gone. With Purchasing and
        // WindowManagerAnimating both held, removing one leaves a count of 1 and input stays
        // locked.
        var isLocked = LockedContexts.Count > 0;
        State = isLocked ? InputManagerState.InputLocked : InputManagerState.WaitingForInput;
        Debugger.LogDebug(isLocked ? "Locked" : "Waiting for input");
    }
}
