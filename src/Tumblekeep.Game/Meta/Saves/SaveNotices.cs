namespace Tumblekeep.Game.Meta;

/// <summary>
/// Tells the player, over whatever window is showing, that the saved game cannot be read or written, or that heroes sit out.
/// </summary>
public sealed class SaveNotices : Component
{
    public SavedDataManager saves = null!;

    /// <summary>Stays for good. Its text named "File" is given the path.</summary>
    public Template unreadableNotice = null!;

    /// <summary>As <see cref="unreadableNotice"/>, for a saved game that a link stands for, on a drive that is not there.</summary>
    public Template unreachableNotice = null!;

    /// <summary>Leaves by itself.</summary>
    public Template unsavedNotice = null!;

    /// <summary>Leaves by itself. Its text named "Heroes" is given what became of them.</summary>
    public Template leftOutNotice = null!;

    private Node? shown;

    protected override void OnCreate()
    {
        saves.OnLoadFailed += () => StartRoutine(Show(saves.IsUnreachable ? unreachableNotice : unreadableNotice,
            notice => Fill(notice, "File", Broken(SavedDataManager.FilePath))));
        saves.OnSaveFailed += () => StartRoutine(Show(unsavedNotice, _ => { }));
        saves.OnHeroesLeftOut += names =>
            StartRoutine(Show(leftOutNotice, notice => Fill(notice, "Heroes", SittingOut(names)), waitsItsTurn: true));
    }

    // A path has no blanks to wrap at.
    private static string Broken(string path) => string.Join('\n', path.Chunk(44).Select(line => new string(line)));

    private static string SittingOut(IReadOnlyList<string> names) => names switch
    {
        [var name] =>
            $"The file of {name} cannot be used, so {name} sits out. Mend it, and {name} comes back to the same place in the party.",
        _ => $"The files of {Savegame.Listed(names)} cannot be used, so they sit out. "
            + "Mend them, and they come back to the same places in the party.",
    };

    // The path and the names come from outside the game's own words, so they are shown as they are, whatever they hold.
    private static void Fill(Node notice, string text, string value)
    {
        if (notice.Child(text)?.Require<Text>() is { } shown) (shown.Value, shown.Plain) = (value, true);
    }

    /// <param name="waitsItsTurn">Whether a notice already showing delays this one rather than standing for it.</param>
    private IEnumerator Show(Template notice, Action<Node> fill, bool waitsItsTurn = false)
    {
        // Start-up may get as far as the saved game before there is a canvas.
        while (!WindowManager.IsInstanceValid || !WindowManager.Instance.Initialized || (waitsItsTurn && shown.IsAlive()))
            yield return null;
        if (shown.IsAlive()) yield break;
        shown = notice.Instantiate(WindowManager.Instance.Canvas.Node);
        fill(shown);
    }
}
