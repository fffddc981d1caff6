/*
 * Opens the video popup, activates the loaded scene once that popup is shown, and reports
 * completion once it is hidden, so two window events carry the step on after Action returns.
 */
namespace Tumblekeep.Game.Meta;

/// <summary>Plays a cutscene before a level. The fight is set up behind it, and begins when it has gone.</summary>
public sealed class ShowVideoBeforeLevelFlowAction : AbstractLevelFlowAction
{
    public string videoLocation = null!;

    private static WindowManager Windows => WindowManager.Instance;

    protected override void Action()
    {
        // Both handlers are attached before navigating, so an event raised during that call is not
        // missed.
        Windows.OnWindowShown += OnWindowShown;
        Windows.OnWindowHidden += OnWindowHidden;
        Windows.NavigateTo(WindowId.VideoPlayerPopup, new WindowViewConfiguration(videoLocation));
        Windows.ClosePopup(WindowId.LoadingPopup);
    }

    private void OnWindowShown(Window window)
    {
        if (window.WindowId != WindowId.VideoPlayerPopup) return;
        Windows.OnWindowShown -= OnWindowShown;
        VEXManager.Instance.loadManager.ActivateScene();
    }

    private void OnWindowHidden(Window window)
    {
        if (window.WindowId != WindowId.VideoPlayerPopup) return;
        // Detached before completing, so a video hidden later cannot complete this step again.
        Windows.OnWindowHidden -= OnWindowHidden;
        onActionCompleted?.Invoke();
    }
}
