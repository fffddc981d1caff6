namespace Tumblekeep.Templates;

/// <summary>What the player sees when the saved game cannot be read or written.</summary>
internal static class SaveNoticeViews
{
    public static SaveNotices For(SavedDataManager saves) =>
        new() { saves = saves, unreadableNotice = new Template("Unreadable", Unreadable), unsavedNotice = new Template("Unsaved", Unsaved) };

    private static Node Unreadable() => Group("Unreadable Save",
        Picture("background-loading").Solid(),
        Panel(980, 1160,
            Ribbon("Oh no!").Pin(Anchor.Top, 0, -20),
            Icon("guide-tallow-worried", 320).At(0, 320),
            Label("Your saved game cannot be read", 50, 860, Palette.PaleGold).At(0, 110),
            Well(840, 190, Paragraph("", 30, 790, 160, Palette.Lilac).Named("File")).At(0, -50),
            Paragraph("Nothing has been changed. Close the game, then mend this file or restore a copy. To begin anew, move it away.", 38, 820, 280)
                .At(0, -330))).Stretched();

    private static Node Unsaved() => Group("Unsaved Progress",
            Picture("button-red", 980, 190),
            Icon("guide-tallow-worried", 140).At(-385, 14),
            Label("Your progress could not be saved", 42, 740).At(70, 46),
            Paragraph("Is the disk full or read-only? The game will keep trying.", 28, 740, 50).At(70, -12))
        .Pin(Anchor.Top, 0, -240)
        .Playing(new Clip(6).MoveY("", (0, 360), (0.05f, 0), (0.95f, 0), (1, 360)).Event(1, node => node.Destroy()));
}
