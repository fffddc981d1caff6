namespace Tumblekeep.Game.Ui;

/// <summary>What a window animation is for. The returning kinds play when navigation goes backwards.</summary>
public enum GUIAnimationContext { Entry, Loop, Exit, EntryReturning, ExitReturning, Alert, None }

/// <summary>One animation of a window, played as a state of the graph on its template.</summary>
public sealed class GUIAnimation
{
    public GUIAnimationContext animationContext;

    /// <summary>A label for the clip. An entry without one counts as no animation.</summary>
    public string? animation;

    public float delay;

    /// <summary>Scales the blend out of a loop. A negative value jumps straight to the clip's last pose.</summary>
    public float duration;

    /// <summary>The window on the other side of the navigation that this animation is meant for; None for any.</summary>
    public WindowId windowId;

    public string GetGUIAnimationName() => $"{animationContext}_{windowId}";
}
