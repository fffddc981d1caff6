/*
 * Starts a clip at once or after its delay, and reports its end through OnAnimationEnd. CanPlay
 * has to be asked first, because Play relies on the animator being there. The clip's own calls
 * decide when it is over: TweenEnded, or TweenStarted if the duration is negative.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>
/// Plays a window's animations on its state graph. Each clip calls <see cref="TweenStarted"/> and <see cref="TweenEnded"/>.
/// </summary>
public sealed class WindowAnimator : Component
{
    /// <summary>
    /// The share of an animation's duration spent blending out of a loop: a duration of 2 blends
    /// over 0.1.
    /// </summary>
    private const float BLEND_PER_DURATION = 0.05f;

    private GUIAnimation? guiAnimation;
    private Animator? animator;
    private Routine? waiting;

    public delegate void AnimationDelegate(GUIAnimation animation);

    public event AnimationDelegate? OnAnimationEnd;

    public bool CanPlay(GUIAnimation animation)
    {
        // Without an animator this compares null with true, which is false, so the window skips to
        // its end point.
        if (animator?.HasState(animation.GetGUIAnimationName()) == true) return true;
        Debugger.LogDebug($"There is no animator to play the animation: {animation.animationContext}");
        return false;
    }

    /// <param name="currentAnimation">What was playing; a loop is blended out of.</param>
    public void Play(GUIAnimationContext currentAnimation, GUIAnimation animationToPlay)
    {
        // A delayed animation still waiting would otherwise start over the new one.
        waiting?.Stop();
        guiAnimation = animationToPlay;
        // The clamp is written back into the animation itself: a delay of -1 becomes 0 and starts
        // at once.
        animationToPlay.delay = Math.Max(animationToPlay.delay, 0);
        if (animationToPlay.delay == 0) PlayAnimation(currentAnimation, animationToPlay);
        else waiting = StartRoutine(WaitDelay(currentAnimation, animationToPlay));
    }

    public void TweenStarted()
    {
        if (guiAnimation is { duration: < 0 }) End(guiAnimation);
    }

    public void TweenEnded()
    {
        if (guiAnimation is { duration: >= 0 }) End(guiAnimation);
    }

    protected override void OnCreate()
    {
        animator = Node.Get<Animator>();
        if (animator == null) Debugger.LogError("There are no animator attached to this window.");
    }

    private IEnumerator WaitDelay(GUIAnimationContext currentAnimation, GUIAnimation animation)
    {
        // Holds the first pose, and raises none of the clip's events, until the delay is over.
        animator!.Play(animation.GetGUIAnimationName());
        animator.Enabled = false;
        Debugger.LogVerbose($"Waiting delay started animation: {animation.animationContext}");
        yield return Wait.RealSeconds(animation.delay);
        Debugger.LogVerbose($"Waiting delay ended animation: {animation.animationContext}");
        PlayAnimation(currentAnimation, animation);
    }

    private void PlayAnimation(GUIAnimationContext currentAnimation, GUIAnimation animation)
    {
        // A delay or an earlier End has left the animator disabled.
        animator!.Enabled = true;
        if (currentAnimation == GUIAnimationContext.Loop)
            animator.CrossFade(animation.GetGUIAnimationName(), animation.duration * BLEND_PER_DURATION);
        else animator.Play(animation.GetGUIAnimationName());
    }

    private void End(GUIAnimation animation)
    {
        // With no listener, as the window arranges for a loop, the animator is left running.
        if (OnAnimationEnd == null) return;
        animator!.Play(animation.GetGUIAnimationName(), normalizedTime: 1);
        // Must precede the event, whose handler may start the next clip and enable the animator
        // again.
        animator.Enabled = false;
        OnAnimationEnd(animation);
    }
}
