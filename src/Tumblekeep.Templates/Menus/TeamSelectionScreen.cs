/*
 * Builds the party screen: enemies at the top, the party's slots below them, then the roster and
 * the play button. The number of slots is fixed while building, from the settings and the levels,
 * and a large party is scaled down to fit. The logic receives sounds and messages; the view
 * receives the templates and the nodes that heroes, enemies and costs go into. Slot pictures are
 * collected in the view's lists in slot order, so a position in those lists is a position in the
 * party.
 */
namespace Tumblekeep.Templates;

/// <summary>The screen on which the party is picked.</summary>
internal static class TeamSelectionScreen
{
    /// <summary>
    /// Used by both the slot row and the members laid over it, so that each card lands on its slot.
    /// </summary>
    private const float SlotGap = 12;

    // The room that five slots take at their full size; a larger party is drawn smaller to fit.
    private const float PartyRoom = 5 * (HeroCards.Width + SlotGap) - SlotGap;

    [Template("Windows/TeamSelection")]
    private static Node Declare()
    {
        // Must exist before the callback runs, since Party and PlayButton write into it while the
        // screen is built.
        var view = new TeamSelectionWindowViewConfigurator
        {
            slotTemplate = Template.Named("SlotCard"), rosterTemplate = Template.Named("RosterCard"),
        };
        return FullScreen<TeamSelectionWindowLogic>(logic =>
        {
            logic.selectDiceAudio = Assets.Get<AbstractAudioClip>("HeroJoin");
            logic.unselectDiceAudio = Assets.Get<AbstractAudioClip>("HeroLeave");
            logic.refusalAudio = Assets.Get<AbstractAudioClip>("Refuse");
            // In this message and the next, {0} is left for a party size to be filled in.
            logic.maxParySizeReached = "Your party of {0} is full. Tap a member to make room.";
            logic.fixedSizeParty = "This level needs a party of {0}. Add heroes, or summon more at the shrine.";
            logic.notEnoughEnergy = "Not enough Energy. It comes back over time, and fills when you level up.";
            // The roster is built at 1100 by 730 and drawn at 0.91, about 1001 by 664, which fits
            // inside its well of 1030 by 690.
            return
            [
                Picture("background-hall").Solid(),
                Group("Body",
                    Ribbon("").At(0, 716).Out(out view.levelTitle),
                    HeroCards.Enemies(out view.displayEnemiesUiController).Scaled(0.8f).At(0, 534),
                    Well(1030, 400,
                        Party(view, MostSlots()).At(0, 4),
                        Paragraph("The first hero leads, and lends the Keeper their element.", 28, 960, 40, Palette.Lilac)
                            .At(0, -160)).At(0, 182),
                    Picture("signboard", 320, 72).At(0, 378).Holding(Label("Your party", 36, color: Palette.PaleGold)),
                    Well(1030, 690, Scroller(1100, 730, Grid(5, HeroCards.Width, HeroCards.Height, 16).Out(out view.rosterContent)
                        .Set<GridLayout>(grid => grid.Padding = new Vector2(0, 26))).Scaled(0.91f)).At(0, -376)),
                TopBar(),
                Group("Bottom",
                    BackButton(logic.Back),
                    PlayButton(logic, view).Pin(Anchor.Bottom, 0, 118),
                    IconButton("Details", "icon-info", logic.NavigateToCharacterDetailPopup, "blue", 140)
                        .Pin(Anchor.BottomRight, -100, 100)).Stretched(),
            ];
        }).With(view).WithMessages();
    }

    /// <summary>As many slots as the largest party that the settings or any level asks for; a level asking fewer locks the rest.</summary>
    private static int MostSlots() => Math.Max(
        Assets.Get<Setting>("Setting").maxPartySize, Assets.All<AbstractLevel>().Select(level => level.partySize).DefaultIfEmpty().Max());

    /// <summary>A slot for each hero that a party can hold.</summary>
    private static Node Party(TeamSelectionWindowViewConfigurator view, int slots)
    {
        // There is one gap fewer than there are slots. Five slots fill PartyRoom exactly and are
        // drawn at 0.92; ten would take slightly more than twice the room and be drawn at about
        // 0.46. If there are no levels, DefaultIfEmpty supplies 0 and the setting alone decides
        // the count.
        var width = slots * (HeroCards.Width + SlotGap) - SlotGap;
        // The members start from the left with the same gap, so heroes fill the slots in order.
        // The crown's x is the centre of the first slot, which belongs to the leader.
        return Group("Party",
            Row(SlotGap, Enumerable.Range(0, slots).Select(_ => Slot(view))),
            Group("Members").Sized(width, HeroCards.Height).With(new StackLayout { Gap = SlotGap })
                .Aligned(Anchor.Left).Out(out view.slotContent),
            Icon("gear-crown", 76).At(-(width - HeroCards.Width) / 2, 146)).Scaled(0.92f * Math.Min(1, PartyRoom / width));
    }

    /// <summary>
    /// Adds to the view's lists as a side effect. Party passes these calls as a lazy sequence, so
    /// going through it twice would add the pictures twice.
    /// </summary>
    private static Node Slot(TeamSelectionWindowViewConfigurator view)
    {
        view.locks.Add(Picture("slot-empty", HeroCards.Width - 8, HeroCards.Height - 8)
            .Holding(Icon("icon-plus", 80).Playing(new Clip(1.6f, loops: true).Fade("", (0, 0.35f), (0.5f, 0.8f), (1, 0.35f)))));
        view.adds.Add(Picture("slot-empty", HeroCards.Width - 8, HeroCards.Height - 8)
            .Holding(Icon("icon-lock", 90)).Tinted(Color.White.WithAlpha(0.4f)));
        // [^1] takes the two pictures just added; they share one place, and the view decides which
        // is seen.
        return Group("Slot", view.locks[^1], view.adds[^1]).Sized(HeroCards.Width, HeroCards.Height);
    }

    /// <summary>
    /// The cost list is built from the AmountChip template and then sized to 68, the height of one
    /// chip.
    /// </summary>
    private static Node PlayButton(TeamSelectionWindowLogic logic, TeamSelectionWindowViewConfigurator view) =>
        BlankButton("Play", logic.NavigateToGame, "green", 560, 170,
            Row(20,
                Label("Play", 72, 180),
                AmountList(260, "Requisites", "AmountChip").Sized(220, 68).Out(out view.displayRequisitesUiController)),
            "ButtonConfirm");
}
