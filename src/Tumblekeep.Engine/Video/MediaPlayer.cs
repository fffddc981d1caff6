/*
 * Plays a cutscene by driving two images and a caption from one clock. Open reads the file, Play
 * begins the first shot, and Step then adds the frame's time and either redraws the current shot,
 * begins the next or finishes. Begin switches shots and Show derives the whole picture from
 * shotIndex and elapsed, so both must be set before Show runs. Listeners hear of each stage
 * through Reported.
 */
namespace Tumblekeep.Engine.Video;

public enum MediaEvent { Prepared, Started, Finished }

/// <summary>Plays the files of the "cutscenes" folder over its node's rectangle.</summary>
public sealed class MediaPlayer : Component, IStep
{
    private const string Folder = "cutscenes";
    private const float CaptionFadeSeconds = 0.4f;

    public Image previousPicture = null!;
    public Image picture = null!;
    public Text caption = null!;

    /// <summary>What the caption is read against, if anything; it comes and goes with the caption.</summary>
    public Node? captionBand;

    /// <summary>
    /// Not null whenever IsPlaying is true: Play checks it, and Close clears both together.
    /// </summary>
    private Cutscene? cutscene;
    private int shotIndex;
    private float elapsed;

    public event Action<MediaEvent>? Reported;

    public bool IsPlaying { get; private set; }

    /// <summary>Reads a file without starting it. What is wrong with one that cannot be played is logged.</summary>
    public bool Open(string file)
    {
        Close();
        (previousPicture.Enabled, picture.Enabled, picture.Sprite, caption.Value) = (false, false, null, "");
        captionBand?.Alpha = 0;
        cutscene = Read(Path.Combine(Folder, file));
        if (cutscene == null) return false;
        Reported?.Invoke(MediaEvent.Prepared);
        return true;
    }

    public void Play()
    {
        // The cutscene is kept after it finishes, so another Play starts it again from the first
        // shot.
        if (cutscene == null || IsPlaying) return;
        IsPlaying = true;
        Begin(0);
        Reported?.Invoke(MediaEvent.Started);
    }

    /// <summary>Stops, leaving the last frame showing.</summary>
    public void Close() => (cutscene, IsPlaying) = (null, false);

    public void Step()
    {
        if (!IsPlaying) return;
        elapsed += Time.Delta;
        if (elapsed < cutscene!.shots[shotIndex].seconds)
        {
            Show();
        }
        else if (shotIndex + 1 < cutscene.shots.Count)
        {
            // Begin sets elapsed back to 0, so time beyond the shot's end is dropped and a step
            // moves on by one shot at most.
            Begin(shotIndex + 1);
        }
        else
        {
            // Cleared before the report, so that a listener can call Play at once. Nothing is
            // redrawn, which leaves the last frame up.
            IsPlaying = false;
            Reported?.Invoke(MediaEvent.Finished);
        }
    }

    private static Cutscene? Read(string path)
    {
        var content = World.Current.Content;
        try
        {
            var text = File.ReadAllText(Path.Combine(content.SourceFolder, path));
            // Anything but exactly one cutscene throws into the catch below, so it is logged and
            // gives null just as an unreadable file does.
            return AssetLoader.LoadMore(new DataFile(content.Named(path), text)) is [Cutscene only]
                ? only
                : throw new ContentException(["It must hold one cutscene."]);
        }
        catch (Exception exception) when (exception is ContentException or IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write(LogLevel.Error, $"The cutscene {content.Named(path)} cannot be opened. {exception.Message}");
            return null;
        }
    }

    private void Begin(int index)
    {
        // The outgoing picture is copied, with its size and place, before its sprite is replaced.
        // The copy stays still while the new shot fades in over it.
        var (old, shot) = (previousPicture.Node, cutscene!.shots[index]);
        (previousPicture.Sprite, old.Size, old.LocalPosition) = (picture.Sprite, picture.Node.Size, picture.Node.LocalPosition);
        (shotIndex, elapsed, picture.Sprite, picture.Enabled, caption.Value) = (index, 0, shot.picture, true, shot.caption);
        if (shot.sound != null) World.Current.Audio.Post(shot.sound, Node);
        Show();
    }

    private void Show()
    {
        var shot = cutscene!.shots[shotIndex];
        var view = Vector3.Lerp(shot.from, shot.to, ((Curve)Ease.InOutSine).Evaluate(elapsed / shot.seconds));
        var size = shot.picture.Size * view.Z;

        // The pan stops short wherever it would show the picture's edge.
        var slack = Vector2.Max((size - Node.Size) / 2, Vector2.Zero);
        picture.Node.Size = size;
        // Brings the chosen point to the middle. A picture 1000 wide at zoom 2 is 2000 wide, so X
        // = 400 moves it by 1000 - 800 = 200. In a node 1600 wide the slack is also 200, and X =
        // 300 would be held there too.
        picture.Node.AnchoredPosition =
            Vector2.Clamp(new Vector2(size.X / 2 - view.X * view.Z, view.Y * view.Z - size.Y / 2), -slack, slack);
        picture.Node.Alpha = Math.Min(elapsed / cutscene.fadeSeconds, 1);
        previousPicture.Enabled = shotIndex > 0 && picture.Node.Alpha < 1;
        // With a fadeSeconds of 0.8 and a shot of 5 seconds, the caption starts to appear at 0.4,
        // is full from 0.8 to 4.6 and is gone at 5. In a very short shot it never becomes full.
        caption.Node.Alpha = Math.Clamp(Math.Min(elapsed - cutscene.fadeSeconds / 2, shot.seconds - elapsed) / CaptionFadeSeconds, 0, 1);
        captionBand?.Alpha = shot.caption == "" ? 0 : caption.Node.Alpha;
    }
}
