/*
 * Takes a window through one showing: Show opens it and plays the entry, Hide plays the exit, and
 * EndPointAnimation leads each to its end. EndEntry announces the window and starts the loop;
 * EndExit tells the logic, and PutAway then tears down and tells the manager. Begin changes the
 * phase and the turn together.
 */
namespace Tumblekeep.Game.Ui;

// Any handler may show or hide this very window. Each show and hide is therefore numbered, and one that was overtaken goes no further.
public abstract partial class Window
{
    private Phase phase;
    private int turn;

    private enum Phase { Hidden, Open, Exiting, Exited }

    internal bool IsHidden => phase == Phase.Hidden;

    internal void Show(
        int siblignIndex, bool forwardContext, Window? referenceWindow, WindowViewConfiguration? configuration, bool skipAnimation)
    {
        Debugger.LogVerbose($"Executing show logic: {WindowId}");
        var thisTurn = Begin(Phase.Open);
        // Must come before the pre-show events, as it subscribes the logic to them.
        InitComponents();
        InstanceObject!.SiblingIndex = siblignIndex;
        ReconfigureView(configuration);
        if (turn != thisTurn) return;

        // PlayAnimation goes straight to the end point on an inactive window, so the node is
        // activated first.
        InstanceObject.Active = true;
        OnPreShowWindowManager?.Invoke(this, forwardContext);
        OnPreShowLogic?.Invoke(this, forwardContext);
        OnPreShowExternal?.Invoke(this, forwardContext);
        if (turn != thisTurn) return;

        // Going back uses the returning animation only if one is found for the reference window;
        // otherwise the plain entry serves.
        var returns = !forwardContext && GetAnimationOfContext(GUIAnimationContext.EntryReturning, referenceWindow) != null;
        PlayAnimation(returns ? GUIAnimationContext.EntryReturning : GUIAnimationContext.Entry, referenceWindow, skipAnimation);
    }

    internal void Hide(bool forwardContext, Window? referenceWindow, bool skipAnimation)
    {
        // A second hide during the exit does nothing.
        if (phase != Phase.Open) return;
        Debugger.LogVerbose($"Executing hide logic: {WindowId}");
        var thisTurn = Begin(Phase.Exiting);
        OnPreHideWindowManager?.Invoke(this, forwardContext);
        OnPreHideLogic?.Invoke(this, forwardContext);
        OnPreHideExternal?.Invoke(this, forwardContext);
        if (turn != thisTurn) return;

        var returns = !forwardContext && GetAnimationOfContext(GUIAnimationContext.ExitReturning, referenceWindow) != null;
        PlayAnimation(returns ? GUIAnimationContext.ExitReturning : GUIAnimationContext.Exit, referenceWindow, skipAnimation);
    }

    /// <summary>Cuts short a hide that is under way, so that the window can be shown afresh.</summary>
    internal void FinishHiding()
    {
        // Exited means the logic is just being told of the hide, so it is not told again. PutAway
        // raises the turn, say from 7 to 8, and the EndExit that remembers 7 then leaves the
        // window alone.
        if (phase == Phase.Exiting) EndExit();
        else if (phase == Phase.Exited) PutAway();
    }

    private int Begin(Phase next)
    {
        phase = next;
        // Show takes turn 1, say; a pre-show handler that hides the window raises it to 2 or more,
        // and Show, back from its events, returns.
        return ++turn;
    }

    private void EndPointAnimation(GUIAnimationContext context)
    {
        if (context is GUIAnimationContext.Entry or GUIAnimationContext.EntryReturning) EndEntry();
        else if (context is GUIAnimationContext.Exit or GUIAnimationContext.ExitReturning) EndExit();
    }

    private void EndEntry()
    {
        var thisTurn = turn;
        OnShowWindowManager?.Invoke(this);
        OnShowLogic?.Invoke(this);
        if (turn == thisTurn) PlayAnimation(GUIAnimationContext.Loop, referenceWindow: null, skipAnimation: false);
    }

    private void EndExit()
    {
        var thisTurn = Begin(Phase.Exited);
        StopAnimation();
        OnHideLogic?.Invoke(this);
        if (turn == thisTurn) PutAway();
    }

    private void PutAway()
    {
        // The phase is set first, so the manager's handler finds IsHidden true.
        Begin(Phase.Hidden);
        TerminateComponents();
        InstanceObject!.Active = false;
        ResetPosition();
        OnHideWindowManager?.Invoke(this);
    }
}
