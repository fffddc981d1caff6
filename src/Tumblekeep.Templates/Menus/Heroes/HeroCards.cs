/*
 * Builds card-sized nodes for heroes and enemies, as templates that other code finds by method
 * name. A template method makes a controller and passes it to Card, which builds the common
 * picture and fills the controller's fields through out arguments, so tree and controller are
 * wired in one pass. Clickable adds a press and its sound on top of Card, while EnemyCard goes to
 * Card directly and so takes no press. Portrait also serves the larger stat cards.
 */
namespace Tumblekeep.Templates;

/// <summary>The small cards that stand for heroes and enemies.</summary>
public static class HeroCards
{
    public const float Width = 200, Height = 260;

    /// <summary>A centred row with a card for each enemy of a level's last wave.</summary>
    public static Node Enemies(out DisplayEnemiesUIController enemies)
    {
        var row = Row(24).Named("Enemies");
        // The row plays two parts: it is the node that carries the controller and the content the
        // controller is given for its cards.
        return row.With(enemies = new() { content = row, cardTemplate = Template.Named(nameof(EnemyCard)) });
    }

    /// <summary>A bust, or a whole figure, in front of its element's colours and inside its frame.</summary>
    internal static Node Portrait(float width, float height, float bustSize, out Image background, out Image bust) => Group("Portrait",
            Picture("card-back-ember", width, height).Out(out background),
            Group("Window", Icon("hero-kessa", bustSize).Named("Bust").Pivoted(Anchor.Bottom).Pin(Anchor.Bottom).Out(out bust))
                .Sized(width - 24, height - 24).With(new Mask()));

    [Template]
    private static Node SlotCard() => Clickable(new SelectedTeamCharacterUiController(), "SlotCard");

    [Template]
    private static Node RosterCard() => Clickable(new SelectionableTeamCharacterUiController(), "RosterCard");

    [Template]
    private static Node HeroCard()
    {
        var card = new DisplayTeamCharacterUiController();
        // Scaling by 1.06 turns the 200 by 260 card into 212 by 275.6, and the name hangs below
        // the lower edge, so a grid cell must be larger than Width and Height.
        return Clickable(card, "HeroCard", sound: "PageTurn").Scaled(1.06f).Holding(
            Label("", 32, Width).Pin(Anchor.Bottom, 0, -25).Out<Text>(out card.heroName),
            Badge().Pin(Anchor.BottomRight, -10, 62).Scaled(0.85f).Out<NotificationUIController>(out card.notificationUiController));
    }

    /// <summary>
    /// Portrait cuts the bust to a window 24 smaller than the card each way, here 176 by 236. A
    /// bust of 225 stays under that height, while the 240 of the clickable cards loses 4 at the top
    /// because it stands on the lower edge.
    /// </summary>
    [Template]
    private static Node EnemyCard() => Card(new DisplayTeamCharacterUiController(), bustSize: 225);

    [Template]
    private static Node CardStar() => Icon("star-tier", 44);

    // The team screen plays its own sound for a card, according to what the press did.
    private static Node Clickable(AbstractTeamCharacterUIController card, string name, string? sound = null) =>
        Card(card, bustSize: 240).Pressable(name, card.Click)
            .Set<InputBoundAction>(input => input.audioClip = sound == null ? null : Assets.Get<AbstractAudioClip>(sound));

    private static Node Card(AbstractTeamCharacterUIController card, float bustSize)
    {
        card.starTemplate = Template.Named(nameof(CardStar));
        // Later children lie in front of earlier ones, so the frame covers the portrait's edge and
        // the Chosen shade covers everything. The element icon and the level repeat the badges'
        // offsets of -72 and 72 by 104; move each pair together.
        return Group("Card",
                Portrait(Width, Height, bustSize, out card.imageBackground, out card.image).Out(out card.characterMask).Playing(Arriving()),
                Picture("card-frame-ember").Out(out card.elementBox)
                    .Holding(Picture("badge", 72, 72).At(-72, 104), Picture("badge", 72, 72).At(72, 104)),
                Icon("element-ember", 50).At(-72, 104).Out(out card.elementImage),
                Label("", 32, 44).At(72, 104).Out(out card.level),
                Row(-10).At(0, -114).Out(out card.starContent),
                Group("Chosen",
                    Picture("card-back-dusk", Width, Height).Tinted(Palette.Night.WithAlpha(0.62f)),
                    Icon("icon-check", 110).Tinted(Palette.Life).Playing(Arriving())).Hidden().Out(out card.selectedBadge))
            .Sized(Width, Height).With(card);
    }

    /// <summary>
    /// Keys are fractions of the 0.22 seconds: the scale peaks at 1.06 after 0.132 seconds and the
    /// fade is complete after 0.088.
    /// </summary>
    private static Clip Arriving() => new Clip(0.22f).Scale("", (0, 0.6f), (0.6f, 1.06f), (1, 1)).Fade("", (0, 0), (0.4f, 1));
}
