/*
 * Picks and runs a window's animations, and turns the end of one into the next step of a show or
 * hide. PlayAnimation hands the clip to the WindowAnimator and raises the start events; at its end
 * WindowAnimatorOnAnimationEnd raises the end events and calls EndPointAnimation. Without a
 * playable clip that call comes at once, so the step is not left hanging.
 */
namespace Tumblekeep.Game.Ui;

public abstract partial class Window
{
    private WindowAnimator? windowAnimator;

    public GUIAnimationContext CurrentAnimation { get; private set; } = GUIAnimationContext.None;

    /// <summary>The animation meant for the reference window, or else the one meant for any.</summary>
    public GUIAnimation? GetAnimationOfContext(GUIAnimationContext context, Window? referenceWindow)
    {
        // Only the first animation listed for the context is checked; if that one has no clip, the
        // whole context counts as absent.
        if (!HasAnimationOfContext(context)) return null;
        var candidates = Animations.FindAll(animation => animation.animationContext == context);
        // Listed as A for None, B for window X, C for None: no reference gives A, X gives B,
        // another window gives C.
        return referenceWindow == null
            ? candidates[0]
            : candidates.FindLast(animation => animation.windowId == referenceWindow.WindowId)
                ?? candidates.FindLast(animation => animation.windowId == WindowId.None);
    }

    public bool HasAnimationOfContext(GUIAnimationContext context)
    {
        if (Animations.Find(animation => animation.animationContext == context) is not { } first) return false;
        if (first.animation == null)
            Debugger.LogWarning(
                $"{WindowId} has an context with context {context} but doesn't have any animation attached. Ignoring animation context.");
        return first.animation != null;
    }

    private void PlayAnimation(GUIAnimationContext context, Window? referenceWindow, bool skipAnimation)
    {
        // An animation that cannot run would never end, and the manager would wait for good.
        if (GetAnimationOfContext(context, referenceWindow) is not { } animation || skipAnimation || !IsActive
            || !GetOrCreateWindowAnimator().CanPlay(animation))
        {
            EndPointAnimation(context);
            return;
        }

        // Unsubscribing first keeps the handler from being attached twice. A loop gets no handler,
        // so its end leads nowhere.
        windowAnimator!.OnAnimationEnd -= WindowAnimatorOnAnimationEnd;
        if (context != GUIAnimationContext.Loop) windowAnimator.OnAnimationEnd += WindowAnimatorOnAnimationEnd;
        windowAnimator.Play(CurrentAnimation, animation);
        // Set after Play, which needs the previous context to know whether to blend out of a loop.
        CurrentAnimation = context;
        OnAnimationStartWindowManager?.Invoke(this, context);
        OnAnimationStartLogic?.Invoke(this, context);
        OnAnimationStartExternal?.Invoke(this, context);
    }

    private void WindowAnimatorOnAnimationEnd(GUIAnimation animation)
    {
        // Read before the events, since a handler may show or hide the window and so make this end
        // point obsolete.
        var (context, thisTurn) = (animation.animationContext, turn);
        StopAnimation();
        OnAnimationEndWindowManager?.Invoke(this, context);
        OnAnimationEndLogic?.Invoke(this, context);
        OnAnimationEndExternal?.Invoke(this, context);
        if (turn == thisTurn) EndPointAnimation(context);
    }

    private void StopAnimation()
    {
        windowAnimator?.OnAnimationEnd -= WindowAnimatorOnAnimationEnd;
        CurrentAnimation = GUIAnimationContext.None;
    }

    private WindowAnimator GetOrCreateWindowAnimator() =>
        windowAnimator ??= InstanceObject!.Get<WindowAnimator>() ?? InstanceObject.Add<WindowAnimator>();
}
