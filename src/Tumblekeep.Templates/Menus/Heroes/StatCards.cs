/*
 * Builds the card with a hero's portrait, stars, level and five stats, in two forms: StatCard only
 * shows them, and UpgradeCard adds two buttons and a level-up animation. Both give a controller to
 * Card, which builds the common tree and fills the controller's fields through out arguments.
 * UpgradeCard first sets the controller's messages, sounds and state graph, then hangs the buttons
 * under the finished card. Celebration finds its nodes by the names given in Card and in
 * HeroCards.Portrait, so a name changed there must be changed in the clip as well.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>
/// A hero's portrait and stats, 920 by 540 about its middle, with the upgrade buttons below where heroes can be improved.
/// </summary>
internal static class StatCards
{
    /// <summary>
    /// The two halves fill the 920 exactly: the portrait runs from -460 to 70 and the column from
    /// 94 to 460, with 24 between them. Changing a width means working out both centres again.
    /// </summary>
    private const float PortraitWidth = 530, PortraitX = -195, ColumnWidth = 366, ColumnX = 277;

    /// <summary>Laid over the portrait while the gains are written across it.</summary>
    private static readonly Color Shade = new(0.42f, 0.36f, 0.46f);

    [Template]
    private static Node StatCard() => Card(new CharacterDetailController());

    [Template]
    private static Node UpgradeCard()
    {
        // The graph starts in Rest and enters the level-up state from any state, so a second
        // level-up can restart a celebration that is still running; when the clip ends it falls
        // back to Rest. Celebration makes Gains active and nothing here turns it off again, so the
        // zero fade in Rest is what keeps the old gains out of sight.
        var card = new CharacterDetailController
        {
            centralPopupMessageSender = new() { message = "You need more Coins. Win levels and claim missions to earn them." },
            cantTierUpMessage = "You need more {0} to reach the next tier.",
            levelCapMessage = "This is the highest level of the tier. Tier up to go further.",
            fullyGrownMessage = "This hero has reached the highest level.",
            tierCapMessage = "This hero has reached the highest tier.",
            levelUpMissionEvent = Assets.Get<MissionEvent>("HeroLevelledUp"),
            levelUpAudio = Assets.Get<AbstractAudioClip>("StarEarned"),
            tierUpAudio = Assets.Get<AbstractAudioClip>("LevelUp"),
            disabledUpgradeButtonAlpha = Button.UnusableAlpha,
            animator = new Animator(new StateGraph("Rest")
                .State("Rest", new Clip(1).Fade("Gains", (0, 0)))
                .State(CharacterDetailController.LevelUpState, Celebration())
                .On("Entry", from: StateGraph.Any, to: CharacterDetailController.LevelUpState)
                .After(CharacterDetailController.LevelUpState, "Rest"))
            { Unscaled = true },
        };
        // Two buttons of 450 at 235 to either side span the full 920 with 20 between them. Their
        // upper edge is at -307, clear of the stars, which are centred at -256 and reach down to
        // -298.
        return Card(card).With(card.centralPopupMessageSender, card.animator).Holding(
            UpgradeButton("Level Up", card.LevelUp, "green", out card.levelUpItemaAmountUIController, out card.levelCapMark)
                .At(-235, -385).Out(out card.levelUpButtonGroup),
            UpgradeButton("Tier Up", card.TierUp, "gold", out card.tierUpItemaAmountUIController, out card.tierCapMark)
                .At(235, -385).Out(out card.tierUpButtonGroup));
    }

    /// <summary>
    /// Must stay the size of MissingTierStar, so that a row mixing both keeps even steps: 84 less
    /// the overlap of 4 is 80.
    /// </summary>
    [Template]
    private static Node TierStar() => Icon("star-tier", 84);

    [Template]
    private static Node MissingTierStar() => Icon("star-empty", 84);

    /// <summary>
    /// The five names have to be set before the tree is built, because the Stat calls read them
    /// from the controller for their captions.
    /// </summary>
    private static Node Card(CharacterDetailController card)
    {
        (card.hpString, card.attackString, card.defenseString, card.hrString, card.energyString) =
            ("Life", "Attack", "Defence", "Healing", "Energy");
        var tier = card.tierUIController = new()
        {
            starTemplate = Template.Named(nameof(TierStar)), emptyStarTemplate = Template.Named(nameof(MissingTierStar)),
            showMaxTier = true,
        };
        // The heights in Numbers are fitted to the portrait: five wells of 70 with four gaps of 6
        // make 374, and centred at -83 they run from 104 down to -270, level with the portrait's
        // lower edge. The level row is 140 wide and ends at 183, the column's right edge.
        // Starburst and Gains come last in Picture so that they lie in front, and both start
        // hidden, which is how they remain on a StatCard, as it has no animator.
        return Group("Stat Card",
            Group("Picture",
                HeroCards.Portrait(PortraitWidth, 540, 512, out card.elementbackground, out card.portraitImage)
                    .Playing(new Clip(3.2f, loops: true).ScaleY("Bust", (0, 1), (0.5f, 1.018f), (1, 1))),
                Sparkles(460, 440, rate: 1.5f),
                Picture("card-frame-ember", PortraitWidth, 540).Out(out card.boxSprite),
                Picture("badge", 112, 112).At(-226, 230).Holding(Icon("element-ember", 78).Out(out card.elementSprite)),
                Row(-4).Named("Stars").At(0, -256).Out(out tier.starContent).With(tier),
                Starburst(Palette.PaleGold).Hidden(),
                Column(0,
                    Gain(out card.levelUpHP), Gain(out card.levelUpAttack), Gain(out card.levelUpDefense),
                    Gain(out card.levelUpHR), Gain(out card.levelUpEnergy)).Named("Gains").Hidden()).At(PortraitX, 0),
            Group("Numbers",
                Label("", 42, ColumnWidth).At(0, 244).Out(out card.roleText),
                Caption("Level", 160).At(-ColumnWidth / 2 + 86, 182),
                Row(2, Label("", 54).Named("Level").Sized(76, 64).Aligned(Anchor.Right).Out(out card.levelText),
                    Label("", 32, 62, Palette.Lilac).Aligned(Anchor.Left).Out(out card.maxLevelText)).At(ColumnWidth / 2 - 70, 186),
                Bar("experience", ColumnWidth, 36, out card.levelBar).At(0, 136),
                Column(6,
                    Stat("stat-life", card.hpString, out card.hpText),
                    Stat("stat-attack", card.attackString, out card.attackText),
                    Stat("stat-defence", card.defenseString, out card.defenseText),
                    Stat("stat-heal", card.hrString, out card.hrText),
                    Stat("stat-energy", card.energyString, out card.energyText)).At(0, -83)).At(ColumnX, 0)).With(card);
    }

    /// <summary>
    /// The parts sit close together within the 366: the icon ends at -115, the caption runs from
    /// -103 to 47 and the value from 54 to 166. A longer caption or a wider value needs the others
    /// moved.
    /// </summary>
    private static Node Stat(string icon, string name, out Text value) => Well(ColumnWidth, 70,
        Icon(icon, 54).At(-142, 1),
        Caption(name, 150).At(-28, 0),
        Label("", 40, 112).Aligned(Anchor.Right).At(110, 1).Out(out value));

    private static Node Caption(string text, float width) => Paragraph(text, 32, width, 44, Palette.Lilac).Aligned(Anchor.Left);

    /// <summary>
    /// Starts empty and is handed back through the out argument, so that the controller holds one
    /// line for each of the five stats.
    /// </summary>
    private static Node Gain(out Text text) => Label("", 48, 460, Palette.Life).Out(out text);

    // In a group of its own, because the button keeps its own look and the card dims the group.
    private static Node UpgradeButton(string name, Action action, string color, out ItemAmountUIController price, out Node capMark) =>
        Group($"{name} Group", BlankButton(name, action, color, 450, 156, Group("Offer",
            Label(name, 48).At(0, 26),
            Picture("counter-pill", 260, 50).Tinted(Color.White.WithAlpha(0.6f)).At(0, -30),
            Price(46).Out(out price).At(0, -30),
            Label("Max", 32).At(0, -30).Out(out capMark))));

    /// <summary>
    /// Keys are fractions of 1.3 seconds. The gains fade in by 0.13 seconds, hold until 0.975 and
    /// are gone at the end, and the portrait is shaded over the same stretch so that they can be
    /// read. Meanwhile they rise from -50 to 0 in the first 0.26 seconds and drift on to 50.
    /// </summary>
    private static Clip Celebration() => new Clip(1.3f)
        .Event(0, card =>
        {
            // Gains is built hidden, so it must be made active at the very start or the fade and
            // the move below would play unseen. A renamed node shows up as a failed lookup only
            // when the clip plays.
            card.Child("Gains")!.Active = true;
            Fire(card.Child("Starburst")!);
        })
        .Scale("Picture", (0, 1), (0.08f, 1.04f), (0.25f, 1))
        .Tint("Portrait", (0, Color.White), (0.1f, Shade), (0.75f, Shade), (1, Color.White))
        .Scale("Level", (0, 1), (0.08f, 1.5f), (0.3f, 1))
        .Scale("Stars", (0, 1), (0.1f, 1.12f), (0.3f, 1))
        .Fade("Gains", (0, 0), (0.1f, 1), (0.75f, 1), (1, 0))
        .MoveY("Gains", (0, -50), (0.2f, 0), (1, 50));
}
