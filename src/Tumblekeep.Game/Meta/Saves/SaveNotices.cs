namespace Tumblekeep.Game.Meta;

/// <summary>Tells the player, over whatever window is showing, that the saved game cannot be read or written.</summary>
public sealed class SaveNotices : Component
{
    public SavedDataManager saves = null!;

    /// <summary>Stays for good. Its text named "File" is given the path.</summary>
    public Template unreadableNotice = null!;

    /// <summary>Leaves by itself.</summary>
    public Template unsavedNotice = null!;

    private Node? shown;

    protected override void OnCreate()
    {
        saves.OnLoadFailed += () => StartRoutine(Show(unreadableNotice));
        saves.OnSaveFailed += () => StartRoutine(Show(unsavedNotice));
    }

    // A path has no blanks to wrap at.
    private static string Broken(string path) => string.Join('\n', path.Chunk(44).Select(line => new string(line)));

    private IEnumerator Show(Template notice)
    {
        // Start-up may get as far as the saved game before there is a canvas.
        while (!WindowManager.IsInstanceValid || !WindowManager.Instance.Initialized) yield return null;
        if (shown.IsAlive()) yield break;
        shown = notice.Instantiate(WindowManager.Instance.Canvas.Node);
        shown.Child("File")?.Require<Text>().Value = Broken(SavedDataManager.FilePath);
    }
}
