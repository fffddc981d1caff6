namespace Tumblekeep.Game.Ui;

/// <summary>Shows one short message at a time in the middle of a window. It sits on the window's root.</summary>
public sealed class CentralPopupMessageManager : Component
{
    public Template messageTemplate = null!;

    private CentralPopupMessageController? currentCentralPopupMessageController;

    /// <summary>While a message is showing, this only sends that one away.</summary>
    public void ShowMessage(string message, Window activeWindow)
    {
        if (currentCentralPopupMessageController != null)
        {
            currentCentralPopupMessageController.HideMessage();
            return;
        }

        currentCentralPopupMessageController = messageTemplate.Instantiate<CentralPopupMessageController>(activeWindow.InstanceObject);
        currentCentralPopupMessageController.ShowMessage(message, OnDestroyMessage);
    }

    private void OnDestroyMessage() => currentCentralPopupMessageController = null;
}

/// <summary>A message on screen, which leaves by itself.</summary>
public sealed class CentralPopupMessageController : Component
{
    public const string ENTRY_TRIGGER = "Entry";
    public const string EXIT_TRIGGER = "Exit";

    public Text text = null!;
    public Animator animator = null!;
    public float destroyDelay;

    private Action? destroyAction;

    public void ShowMessage(string message, Action? destroyAction)
    {
        this.destroyAction = destroyAction;
        text.Value = message;
        animator.SetTrigger(ENTRY_TRIGGER);
        StartRoutine(AutoDestroy());
    }

    public void HideMessage() => animator.SetTrigger(EXIT_TRIGGER);

    /// <summary>Called by the exit clip.</summary>
    public void ExitAnimationEnd() => DestroyMessage();

    public void DestroyMessage()
    {
        destroyAction?.Invoke();
        destroyAction = null;
        Node.Destroy();
    }

    // A message whose window closes under it would never get to play its exit.
    protected override void OnDisable() => DestroyMessage();

    private IEnumerator AutoDestroy()
    {
        yield return Wait.Seconds(destroyDelay);
        HideMessage();
    }
}

/// <summary>Sends a message to the window on top.</summary>
public sealed class CentralPopupMessageSender : Component
{
    public string message = "";

    private CentralPopupMessageManager? _centralPopupMessageManager;

    public CentralPopupMessageManager? CentralPopupMessageManager
    {
        get
        {
            _centralPopupMessageManager ??= WindowManager.Instance.GetActiveWindow().InstanceObject?.Get<CentralPopupMessageManager>();
            if (_centralPopupMessageManager == null)
                Debugger.LogError("Window doesn't have a CentralPopupMessageManager component attached to it");
            return _centralPopupMessageManager;
        }
    }

    public void ShowMessage() => ShowMessage(message);

    public void ShowMessage(string message) => CentralPopupMessageManager?.ShowMessage(message, WindowManager.Instance.GetActiveWindow());
}
