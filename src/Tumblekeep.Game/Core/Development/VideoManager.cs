/*
 * Plays one video on a separate node and relays the player's reports as three events. PlayVideo
 * activates the node, and playback starts only if the location opens.
 */
namespace Tumblekeep.Game.Core;

/// <summary>Tries a cutscene outside the video popup.</summary>
public sealed class VideoManager : DevelopmentAid
{
    /// <summary>An inactive node with a <see cref="MediaPlayer"/>.</summary>
    public Node videoPlayer = null!;

    public string videoLocation = "opening.yaml";

    public event Action? OnVideoStarted, OnVideoCompleted, OnVideoPrepareCompleted;

    private MediaPlayer Player => videoPlayer.Require<MediaPlayer>();

    public void PlayIntro1() => PlayVideo();

    public void PlayVideo()
    {
        videoPlayer.Active = true;
        if (Player.Open(videoLocation)) Player.Play();
    }

    protected override void OnEnable() => Player.Reported += OnReport;

    protected override void OnDisable() => Player.Reported -= OnReport;

    private void OnReport(MediaEvent report)
    {
        // Hidden before the listeners run, so one that starts the next video from its handler does
        // not have it hidden again.
        if (report == MediaEvent.Finished) videoPlayer.Active = false;
        var listener = report switch
        {
            MediaEvent.Prepared => OnVideoPrepareCompleted,
            MediaEvent.Started => OnVideoStarted,
            _ => OnVideoCompleted,
        };
        listener?.Invoke();
    }
}
