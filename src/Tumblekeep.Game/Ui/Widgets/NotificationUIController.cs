/*
 * Creates a badge from a template when at least one trigger checks true and destroys it when none
 * does. The triggers are asked again on enable, on each window visibility change and when a
 * trigger calls the UpdateStatus handed to its Init. ForceShow ends that and leaves the badge to
 * its caller.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Shows a badge while any of its triggers says that something waits for the player.</summary>
public sealed class NotificationUIController : Component
{
    public List<AbstractNotificationTrigger> triggers = [];
    public Template badgeTemplate = null!;
    public Node notificationPosition = null!;

    private Node? notificationInstance;
    private bool manualLogic;

    public bool IsShowing => notificationInstance != null;

    public void UpdateStatus()
    {
        if (!manualLogic) Show(triggers.Exists(trigger => trigger.CheckTrigger()));
    }

    /// <summary>Takes the badge out of the triggers' hands for good.</summary>
    public void ForceShow(bool show)
    {
        // Nothing resets this flag, and UpdateStatus does nothing once it is set.
        manualLogic = true;
        Show(show);
    }

    public void ShowNotification() => notificationInstance ??= badgeTemplate.Instantiate(notificationPosition);

    public void HideNotification()
    {
        notificationInstance?.Destroy();
        // IsShowing and ShowNotification go by this field, so it must be null before another badge
        // can be made.
        notificationInstance = null;
    }

    protected override void OnEnable()
    {
        WindowManager.Instance.OnVisibilityChanged += UpdateView;
        foreach (var trigger in triggers) trigger.Init(UpdateStatus);
        UpdateStatus();
    }

    protected override void OnDisable()
    {
        if (WindowManager.IsInstanceValid) WindowManager.Instance.OnVisibilityChanged -= UpdateView;
        HideNotification();
    }

    private void UpdateView(Window window, Window.WindowVisibility visibility) => UpdateStatus();

    private void Show(bool show)
    {
        if (show) ShowNotification();
        else HideNotification();
    }
}
