/*
 * Builds the mission notice board and the row template that its list is filled from. The popup's
 * callback hands the logic the row template and the column for the rows, while controls built
 * along the way land in controller fields through out parameters. Pack board and mission row share
 * one mechanism: ByStatus turns the animator's "State" number into exactly one visible look and
 * fires sparkles when the claimable look gives way to another. Controllers are created before the
 * nodes, because buttons bind to their methods and labels are written into their fields.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>The notice board: the current pack and its missions.</summary>
internal static class MissionPopup
{
    /// <summary>
    /// Shared by the pack board and the mission rows, so that their edges line up. The scroller is
    /// 20 wider, 920 inside a panel of 1020.
    /// </summary>
    private const float Width = 900;

    [Template("Windows/MissionPopup")]
    private static Node Declare() => Popup<MissionPopupWindowLogic>(logic =>
    {
        // A bare Template attribute registers under its method's name, so nameof keeps this lookup
        // right when Mission is renamed.
        logic.missionTemplate = Template.Named(nameof(Mission));
        return
        [
            Panel(1020, 1540,
                Pack(logic.missionPackUiController = new()).At(0, 530),
                Scroller(Width + 20, 1070, Column(12).Out(out logic.missionsParent)).At(0, -160),
                Group("All Done",
                    Rays(760, Palette.Gold.WithAlpha(0.4f)).At(0, 160),
                    Icon("guide-tallow-happy", 460).At(0, 160),
                    Label("Every mission is done!", 60, 840, Palette.PaleGold).At(0, -180),
                    Paragraph("The notice board is bare, and the village thanks you.", 38, 700, 120).At(0, -300)).Out(out logic.allDone),
                Ribbon("Missions").Pin(Anchor.Top, 0, -20),
                CloseButton(logic.ClosePopup)).At(0, -20),
        ];
    }).With(new MissionPopupWindowViewConfigurator());

    private static Node Pack(MissionPackUIController pack)
    {
        pack.clickClaimSound = Assets.Get<AbstractAudioClip>("RewardClaim");
        // The title and the progress text start empty, and reach the pack controller through out
        // parameters.
        var working = Group("Working",
            Icon("chest", 170).At(-340, 0),
            Label("", 46, 440, Palette.PaleGold).Aligned(Anchor.Left).At(-10, 66).Out(out pack.title),
            Paragraph("Claim every mission to open the chest.", 26, 500, 40, Palette.Lilac).Aligned(Anchor.Left).At(20, 10),
            Progress("experience", 470, out pack.progressBar, out pack.completedPercentageText).At(5, -56),
            Reward().Out(out pack.missionPackReward).At(350, 0));
        var ready = Group("Ready",
            Rays(330, Palette.Gold).At(-340, 0),
            Icon("chest-open", 170).At(-340, 0).Playing(new Clip(0.9f, loops: true).Turn("", (0, -4), (0.5f, 4), (1, -4))),
            Beating(TextButton("Open the Chest", pack.ClaimMissionPackReward, "gold", 470, 140).Named("Claim Pack")).At(5, 0),
            Reward().Out(out pack.completeMissionPackReward).At(350, 0));
        // At the chest that opens, not over the prize beside it.
        var sparkles = Starburst(Palette.Gold).Hidden().At(-340, 0);
        // The same node serves as the active and the completed look, so the board returns to
        // "Working" once the chest is claimed. Show compares nodes by reference, so the duplicate
        // does no harm.
        return Well(Width, 250, working, ready, sparkles).Named("Pack")
            .With(pack, pack.stateAnimator = ByStatus(working, ready, working, sparkles));
    }

    [Template]
    private static Node Mission()
    {
        // A new controller for each row built; sharing one would leave it pointing at the controls
        // of the last row.
        var mission = new MissionUIController { clickClaimSound = Assets.Get<AbstractAudioClip>("RewardClaim") };
        // Go, claim, done and the sparkles all sit at x 322, which works because ByStatus leaves
        // only one of the three looks visible.
        var go = TextButton("Go", mission.Go, "blue", 200, 120).At(322, 0);
        var claim = Beating(TextButton("Claim", mission.Claim, "green", 210, 120)).At(322, 0);
        var done = Icon("icon-check", 130).Tinted(Palette.Life).At(322, 0).Playing(PopIn());
        var sparkles = Starburst(Palette.Gold).Hidden().At(322, 0);
        return Picture("card-skill", Width, 254).With(mission, mission.stateAnimator = ByStatus(go, claim, done, sparkles)).Holding(
            Reward().Out(out mission.rewardEconomyItemAmountUiController).At(-340, 6),
            Paragraph("", 40, 450, 54, Palette.Crimson).Aligned(Anchor.Left).At(-12, 76).Out(out mission.title)
                .Set<Text>(text => (text.Font, text.Wraps) = (Font.Named("heavy"), false)),
            Paragraph("", 30, 440, 80, Palette.Sepia).Aligned(Anchor.Left).At(-17, 10).Out(out mission.description),
            Progress("life", 430, out mission.progressionBar, out mission.progression).At(-24, -66),
            go, claim, done, sparkles);
    }

    /// <summary>
    /// Builds the shared tile and swaps the sprite of its root picture, leaving the template itself
    /// as it was.
    /// </summary>
    private static Node Reward() => Template.Named("RewardTile").Build().Set<Image>(tile => tile.Sprite = Sprite.Named("slot-gear"));

    private static Node Progress(string kind, float width, out Image fill, out Text count) =>
        Bar(kind, width, 52, out fill).Holding(Label("", 32, width - 40).Out(out count));

    /// <summary>
    /// The pulse scales a wrapper group, and a caller's At moves that wrapper. It starts and ends
    /// at scale 1, so the loop has no jump.
    /// </summary>
    private static Node Beating(Node button) =>
        Group("Beat", button).Playing(new Clip(1.1f, loops: true).Scale("", (0, 1), (0.5f, 1.05f), (1, 1)));

    /// <summary>Shows the one look that goes with the status in "State", and sparkles when a claim has been made.</summary>
    private static Animator ByStatus(Node active, Node claimable, Node completed, Node sparkles)
    {
        // Indexed by the numeric value of the status, so this order must match MissionStatus. A
        // status numbered above 2 would throw when its state is entered.
        Node[] looks = [active.Hidden(), claimable.Hidden(), completed.Hidden()];
        // "Unset" gets no clip and the looks start hidden, so nothing shows until a status has
        // been entered.
        var graph = new StateGraph("Unset");
        foreach (var status in Enum.GetValues<AbstractMission.MissionStatus>())
        {
            graph.State($"{status}", new Clip(0.1f).Event(0, _ => Show(looks[(int)status])))
                .When(animator => animator.GetFloat("State") == (int)status, from: StateGraph.Any, to: $"{status}");
        }
        return new Animator(graph) { Unscaled = true };

        void Show(Node shown)
        {
            // Must run before the loop, which hides the claimable look. Going from claimable to
            // completed fires; a mission that is already completed when first shown does not,
            // because claimable was still hidden.
            if (claimable.Active && shown != claimable) Fire(sparkles);
            foreach (var look in looks) look.Active = look == shown;
        }
    }
}
