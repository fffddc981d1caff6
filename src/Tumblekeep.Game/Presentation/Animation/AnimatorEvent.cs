/*
 * Performs one configured action at a chosen moment of an animator state. The state callbacks
 * decide when: OnStep watches the normalized time, while OnExit and OnDestroy fire for their own
 * events. All of them lead to DoAction, which picks one of the static helpers, and these can also
 * be called directly. The flag delayedEventCalled and the changing delay carry the timing from one
 * step to the next.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>Lets any state of a graph work an animator or call a method by name, at a chosen moment.</summary>
public sealed class AnimatorEvent : StateCallback
{
    /// <summary><see cref="OnEnterState"/> runs no action; use <see cref="OnNormalizedTime"/> without a delay.</summary>
    public enum OnEvent { OnEnterState, OnExitState, OnNormalizedTime, OnCallbackDestroyed }

    public enum DirectorActionType
    {
        None, SendAnimatorParameter, SendMessage, SendScriptGraphEvent, AutoMessage, ResetTrigger, PlayAnim, SendAnimatorFloat,
        SendAudioEvent, Send3DAudioEvent, SendMessageWithSender, SendMessageToParent,
    }

    public OnEvent onEvent;
    public DirectorActionType action;
    public string receiverName = "";

    /// <summary>The trigger, parameter, state or method.</summary>
    public string actionName = "";

    public float floatValue;

    /// <summary>The normalized time at which <see cref="OnEvent.OnNormalizedTime"/> fires.</summary>
    public float delay;

    /// <summary>Fires again in every loop of a looping state.</summary>
    public bool loopable;

    /// <summary>
    /// Stops the timed action from running again on every step after its moment; cleared on exit
    /// and, for loopable events, once per loop.
    /// </summary>
    private bool delayedEventCalled;

    public static void SendTrigger(string trigger, string receiverName) =>
        Receiver(trigger, receiverName)?.GetInChildren<Animator>()?.SetTrigger(trigger);

    public static void SendFloat(string trigger, string receiverName, float value) =>
        Receiver(trigger, receiverName)?.GetInChildren<Animator>()?.SetFloat(trigger, value);

    /// <summary>
    /// Needs the animator on the found node itself, whereas SendTrigger and SendFloat look for it
    /// with GetInChildren.
    /// </summary>
    public static void PlayAnim(string anim, string receiverName) => Receiver(anim, receiverName)?.Get<Animator>()?.Play(anim);

    public static void SendMessage(string msg, Node? receiver) => SendMessageWithSender(msg, receiver, null);

    public static void SendMessageWithSender(string msg, Node? receiver, object? sender)
    {
        if (receiver.IsAlive() && msg != "") receiver.Send(msg, sender);
    }

    public static void SendMessageTo(string msg, string receiverName) => SendMessage(msg, Node.Find(receiverName));

    public static void SendMessageWithSenderTo(string msg, string receiverName, object? sender) =>
        SendMessageWithSender(msg, Node.Find(receiverName), sender);

    public static void AutoMessage(string msg, Animator animator) => SendMessage(msg, animator.Node);

    public static void SendMessageToParent(string msg, Animator sender) => sender.Node.SendUpwards(msg);

    public override void OnEnter(Animator animator)
    {
        // Brings the delay back into the first loop, since OnStep adds 1 to it for each loop
        // played. A delay of 0.3 that has grown to 2.3 loses Ceiling(1.3) = 2 and is 0.3 again; a
        // delay of exactly 2 becomes 1.
        if (onEvent == OnEvent.OnNormalizedTime && delay > 1) delay -= MathF.Ceiling(delay - 1);
    }

    public override void OnStep(Animator animator)
    {
        if (onEvent != OnEvent.OnNormalizedTime) return;
        // Normalized time keeps growing across loops, so the next moment lies one whole unit
        // later. With a delay of 0.3 the action runs at 0.3; the first step past 1 rearms it for
        // 1.3, and the step after that firing rearms it for 2.3.
        if (loopable && delayedEventCalled && animator.NormalizedTime > 1) (delayedEventCalled, delay) = (false, delay + 1);
        if (delayedEventCalled || animator.NormalizedTime < delay) return;
        // Set before the action runs, so the event already counts as fired whatever the action
        // sets off.
        delayedEventCalled = true;
        DoAction(animator);
    }

    public override void OnExit(Animator animator)
    {
        if (onEvent == OnEvent.OnExitState) DoAction(animator);
        delayedEventCalled = false;
    }

    public override void OnDestroy()
    {
        if (onEvent == OnEvent.OnCallbackDestroyed) DoAction(null);
    }

    /// <summary>
    /// Returns null without a search when there is nothing to send, and the callers'
    /// null-conditional chains then do nothing.
    /// </summary>
    private static Node? Receiver(string subject, string receiverName) => subject == "" ? null : Node.Find(receiverName);

    private void DoAction(Animator? animator)
    {
        switch (action)
        {
            case DirectorActionType.SendAnimatorParameter: SendTrigger(actionName, receiverName); break;
            case DirectorActionType.SendAnimatorFloat: SendFloat(actionName, receiverName, floatValue); break;
            case DirectorActionType.PlayAnim: PlayAnim(actionName, receiverName); break;
            case DirectorActionType.SendMessage: SendMessageTo(actionName, receiverName); break;
            case DirectorActionType.SendMessageWithSender: SendMessageWithSenderTo(actionName, receiverName, animator); break;
            // This action and the next two need the state's own animator. OnDestroy passes null,
            // so after OnCallbackDestroyed they fall through to the default case and log an error
            // instead.
            case DirectorActionType.AutoMessage when animator != null: AutoMessage(actionName, animator); break;
            case DirectorActionType.ResetTrigger when animator != null: animator.ResetTrigger(actionName); break;
            case DirectorActionType.SendMessageToParent when animator != null: SendMessageToParent(actionName, animator); break;
            case DirectorActionType.SendAudioEvent or DirectorActionType.Send3DAudioEvent: break;
            default: Debug.LogError("No action defined for this animator"); break;
        }
    }
}
