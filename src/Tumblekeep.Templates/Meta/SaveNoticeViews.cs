/*
 * Builds the notices for a save that cannot be read, reached or written, and for heroes left out
 * of play. For wraps each view in a template as a building function and hands them over with the
 * save manager in one SaveNotices. The first two share a full-screen panel that has no button and
 * differ only in their words. The other two go through Banner, which slides them in and destroys
 * their node when its clip ends.
 */
namespace Tumblekeep.Templates;

/// <summary>What the player sees when the saved game cannot be read or written.</summary>
internal static class SaveNoticeViews
{
    public static SaveNotices For(SavedDataManager saves) =>
        new()
        {
            saves = saves,
            unreadableNotice = new Template("Unreadable", () => Unreadable(
                "Your saved game cannot be read",
                "Nothing has been changed. Close the game, then mend this file or restore a copy. To begin anew, move it away.")),
            unreachableNotice = new Template("Unreachable", () => Unreadable(
                "Your saved game cannot be reached",
                "Nothing has been changed. Is the drive that holds it missing? Close the game, then connect it, or mend the link.")),
            unsavedNotice = new Template("Unsaved", Unsaved),
            leftOutNotice = new Template("Left Out", LeftOut),
        };

    /// <summary>
    /// The paragraph in the well is empty as built and is told apart by the name File, so keep that
    /// name when the layout changes.
    /// </summary>
    private static Node Unreadable(string title, string advice) => Group("Unreadable Save",
        Picture("background-loading").Solid(),
        Panel(980, 1160,
            Ribbon("Oh no!").Pin(Anchor.Top, 0, -20),
            Icon("guide-tallow-worried", 320).At(0, 320),
            Label(title, 50, 860, Palette.PaleGold).At(0, 110),
            Well(840, 190, Paragraph("", 30, 790, 160, Palette.Lilac).Named("File")).At(0, -50),
            Paragraph(advice, 38, 820, 280).At(0, -330))).Stretched();

    private static Node Unsaved() => Banner("Unsaved Progress", 190, 6,
        Label("Your progress could not be saved", 42, 740).At(70, 46),
        Paragraph("Is the disk full or read-only? The game will keep trying.", 28, 740, 50).At(70, -12));

    /// <summary>
    /// The seconds given to Banner are its whole life, both slides included. Clip keys are
    /// fractions of that length, so 0.3f / seconds keeps each slide at 0.3 seconds: with 10 the
    /// banner has arrived at 0.03 and leaves from 0.97.
    /// </summary>
    private static Node LeftOut() => Banner("Heroes Left Out", 300, 10,
        Label("Left out of play", 42, 740).At(70, 90),
        Paragraph("", 28, 740, 150).Named("Heroes").At(70, -30));

    // Drops in from the top, stays a while and goes up again.
    private static Node Banner(string name, float height, float seconds, Node title, Node text) => Group(name,
            Picture("button-red", 980, height),
            Icon("guide-tallow-worried", 140).At(-385, 14),
            title,
            text)
        .Pin(Anchor.Top, 0, -145 - height / 2)
        .Playing(new Clip(seconds)
            .MoveY("", (0, height + 170), (0.3f / seconds, 0), (1 - 0.3f / seconds, 0), (1, height + 170))
            .Event(1, node => node.Destroy()));
}
