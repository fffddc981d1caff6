namespace Tumblekeep.Game.Ui;

/// <summary>A landmark of the village that opens a window.</summary>
public sealed class HomeElementInput : Component, IPointerClick
{
    public WindowId windowId;
    public AbstractAudioClip? elementAudio;
    public Action? action;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!InputEventManager.Instance.IsValid(pointer)) return;
        AnalyticManager.Event<UiInteractionEvent>().SendEvent(uiAction: "Tap", uiName: Node.Name, uiType: "Button", uiLocation: "Menu Scene");
        HomeMain.Instance.OpenMenu(windowId, elementAudio);
        action?.Invoke();
    }
}
