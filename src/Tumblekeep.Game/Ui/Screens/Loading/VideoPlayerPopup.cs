/*
 * Opens a video while the popup is being prepared, starts it once the popup is shown, and lets
 * media events drive the rest. The view configurator copies the first payload parameter into
 * videoToLoad, which WindowPreShow reads, so the configuration has to come first. The Started
 * event mutes the music and schedules the skip button; Finished closes the popup, and hiding it
 * lifts the mute.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>Plays a cutscene with the music muted, and closes when it ends or is skipped.</summary>
public sealed class VideoPlayerPopupWindowLogic : WindowLogic
{
    public string videoToLoad = "";
    public float timeToShowSkipButton;

    private VideoPlayerPopupWindowViewConfigurator configurator = null!;
    private bool hasToMuteMusic;
    private bool isOpened;

    private static SoundManager Sound => VEXManager.Instance.soundManager;

    public void ClosePlayer()
    {
        configurator.mediaPlayer.Close();
        WindowManager.Instance.ClosePopup(WindowId.VideoPlayerPopup);
    }

    public void VideoEvents(MediaEvent mediaEvent)
    {
        if (mediaEvent == MediaEvent.Finished) ClosePlayer();
        if (mediaEvent != MediaEvent.Started) return;
        if (hasToMuteMusic) Sound.MuteMusic(true);
        // The delay counts from the start of playback, not from the opening of the popup.
        Delay(timeToShowSkipButton, () => configurator.skipButton.Active = true);
    }

    protected override void WindowPreShow(Window window, bool forward)
    {
        configurator = window.GetWindowViewConfigurator<VideoPlayerPopupWindowViewConfigurator>()!;
        // The result is only kept here; WindowShown closes the popup if the video could not be
        // opened.
        isOpened = configurator.mediaPlayer.Open(videoToLoad);
        // Remembered so that the mute is set and lifted only for a player who had music on.
        hasToMuteMusic = Sound.musicEnabled;
    }

    protected override void WindowShown(Window window)
    {
        if (isOpened) configurator.mediaPlayer.Play();
        else ClosePlayer();
    }

    protected override void WindowPreHide(Window window, bool forward)
    {
        if (hasToMuteMusic) Sound.MuteMusic(false);
    }
}

/// <summary>Reads the payload: the name of a file in the cutscenes folder.</summary>
public sealed class VideoPlayerPopupWindowViewConfigurator : WindowViewConfigurator
{
    public MediaPlayer mediaPlayer = null!;
    public Node skipButton = null!;

    protected override void StaticConfigure() => skipButton.Active = false;

    protected override void DynamicConfigure(WindowViewConfiguration configuration) =>
        Window.GetWindowLogic<VideoPlayerPopupWindowLogic>()!.videoToLoad = (string)configuration.parameters[0]!;
}
