namespace Tumblekeep.Game.Ui;

/// <summary>A landmark of the village that opens a window.</summary>
public sealed class HomeElementInput : Component, IPointerClick
{
    public WindowId windowId;
    public AbstractAudioClip? elementAudio;
    public Action? action;

    /// <summary>What analytics is told of a tap.</summary>
    public string uiType = "Button", uiName = "", uiAction = "Tap", uiLocation = "Menu Scene";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!InputEventManager.Instance.IsValid(pointer)) return;
        uiName = Node.Name;
        AnalyticManager.Event<UiInteractionEvent>().SendEvent(uiAction, uiName, uiType, uiLocation);
        HomeMain.Instance.OpenMenu(windowId, elementAudio);
        action?.Invoke();
    }
}
