/*
 * Handles a button press that InputManager has accepted, in a fixed order: sound, location lookup,
 * analytics, bound action. The bound action comes last, so the tap is reported before it can
 * change any windows.
 */
namespace Tumblekeep.Game.Core;

/// <summary>The usual button: plays its sound, reports the tap and runs what the template bound to it.</summary>
public sealed class InputBoundAction : GUIInput
{
    public AbstractAudioClip? audioClip;
    public Action? action;
    public bool disableAnalytics;
    public AnalyticsUiTypeEnum uiType;
    public string uiName = "";
    public string uiAction = "Tap";
    public string uiLocation = "";

    public enum AnalyticsUiTypeEnum { Button, Close }

    public override void Action()
    {
        audioClip?.Play(Node);
        if (!disableAnalytics && uiName.Length == 0) Debug.LogError("Button must have analytics parameters");

        // Overwrites whatever the template set. With no window above the node the old value stays
        // and is still sent.
        if (Node.GetInParent<WindowLogic>()?.Window is { } window) uiLocation = window.WindowId.ToString();
        else Debug.LogError("uiLocation Not Found!");

        if (!disableAnalytics)
            AnalyticManager.Event<UiInteractionEvent>().SendEvent(uiAction, uiName, uiType.ToString(), uiLocation);
        action?.Invoke();
    }
}
