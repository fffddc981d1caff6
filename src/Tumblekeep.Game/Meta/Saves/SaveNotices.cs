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
        saves.OnLoadFailed += () => Show(unreadableNotice)?.Child("File")!.Require<Text>().Value = Broken(SavedDataManager.FilePath);
        saves.OnSaveFailed += () => Show(unsavedNotice);
    }

    // A path has no blanks to wrap at.
    private static string Broken(string path) => string.Join('\n', path.Chunk(44).Select(line => new string(line)));

    private Node? Show(Template notice)
    {
        if (shown.IsAlive() || !WindowManager.IsInstanceValid || !WindowManager.Instance.Initialized) return null;
        return shown = notice.Instantiate(WindowManager.Instance.Canvas.Node);
    }
}
