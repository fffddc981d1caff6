/*
 * Declares the campaign map screen, its pages, level nodes and reward badges, and the popup shown
 * before a battle. The pieces find each other by template name: the screen hands its logic the
 * page and node templates, and each level node carries the name of the reward template. Within a
 * template, Out fills the fields of a logic, view or widget object while the tree is being built,
 * and With attaches that object to the tree. Standard and boss nodes share LevelNode, whose three
 * looks are switched by the state graph from NodeGraph.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>The campaign's maps, their nodes, and the popup that a node opens.</summary>
internal static class CampaignScreens
{
    /// <summary>
    /// These are at once the names of the groups in LevelNode and of the resting states in
    /// NodeGraph, and each position is the value of the "State" parameter: 0 is Locked, 1 Active, 2
    /// Completed. Renaming or reordering them means changing the groups and the literal names and
    /// numbers in NodeGraph too.
    /// </summary>
    private static readonly string[] Looks = ["Locked", "Active", "Completed"];

    /// <summary>
    /// The shared screen animation slides the nodes named "Top" and "Bottom", so the map arrows, as
    /// children of the top bar, travel with it, while "Maps" only fades with the whole window.
    /// "Bottom" is stretched because a plain group has no size, and its buttons are pinned to the
    /// corners of the screen.
    /// </summary>
    [Template("Windows/CampaignMap")]
    private static Node Campaign() => FullScreen<CampaignMapWindowLogic>(logic =>
    {
        logic.mapTemplate = Template.Named("MapPage");
        logic.standardNodeTemplate = Template.Named("StandardNode");
        logic.bossNodeTemplate = Template.Named("BossNode");
        logic.campaignMusic = Assets.Get<AbstractAudioClip>("MusicMap");
        return
        [
            Group("Maps").Stretched().Solid().Out(out logic.mapsContainer),
            TopBar().Holding(
                IconButton("Previous Map", "icon-left", logic.PreviousMap, "blue", 116, "PageTurn")
                    .At(-452, -160).Out(out logic.previousButton),
                IconButton("Next Map", "icon-right", logic.NextMap, "blue", 116, "PageTurn").At(452, -160).Out(out logic.nextButton)),
            Group("Bottom",
                BackButton(logic.Back),
                MenuButton("Missions", "scroll", logic.NavigateToMissions, Badge("MissionToClaim")).Pin(Anchor.BottomRight, -275, 120),
                MenuButton("Heroes", "icon-heroes", logic.NavigateToHeroList, Badge("HeroCanLevelUp", "HeroCanEquip"))
                    .Pin(Anchor.BottomRight, -100, 120))
                .Stretched(),
        ];
    }).WithMessages();

    [Template]
    private static Node MapPage()
    {
        // Made ahead of the tree because the Out calls below write into its fields.
        var map = new CampaingMap();
        return Group("Map",
                Picture("map-forest").Out(out map.background),
                Group("Ground").Out(out map.ground),
                Fireflies(1080, 1600, rate: 5, Palette.Cream),
                Ribbon("").Named("Title").At(0, NodeRoom.TitleY).Out(out map.title).Playing(PopIn()))
            .With(map);
    }

    /// <summary>
    /// The last argument is the height of the level number above the node's middle; the boss node's
    /// is negative, which puts its number low on the skull.
    /// </summary>
    [Template]
    private static Node StandardNode() =>
        LevelNode(new NodeStandard(), NodeRoom.Standard, Picture("node-locked"), Picture("node-open"), Picture("node-won"), numberAt: 4);

    [Template]
    private static Node BossNode()
    {
        // A constant rather than a variable, since the static local function below cannot capture
        // locals.
        const float Size = NodeRoom.Boss;
        return LevelNode(new NodeBoss(), Size, Skull().Tinted(Color.Hex(0x8f86a0)), Skull(), Skull(), numberAt: -92);

        // Every look gets a picture of its own, so tinting the locked skull leaves the other two
        // untouched.
        static Node Skull() => Picture("node-boss", Size, Size);
    }

    /// <summary>
    /// LevelNode names this as its widget's badge template. The icon and the empty label are handed
    /// to the amount controller, which sits on the badge's root.
    /// </summary>
    [Template]
    private static Node MapReward()
    {
        var amount = new ItemAmountUIController();
        return Picture("button-round", NodeRoom.BadgeSize, NodeRoom.BadgeSize).Named("Map Reward").With(amount)
            .Playing(Float(NodeRoom.BadgeRise, 2.2f))
            .Holding(
                Icon("coin", 74).At(0, 8).Out(out amount.image),
                Label("", 30, 124).At(0, -40).Out(out amount.text));
    }

    [Template("Windows/PrelevelPopup")]
    private static Node Prelevel()
    {
        // The same view is filled inside the content callback and attached to the window's root
        // afterwards. Its title text is taken from the whole dialog, where the ribbon comes ahead
        // of the content, so the search for the first match reaches the title before the summary.
        // The "no rewards" label and the reward list share the middle of one well.
        var view = new PrelevelPopupWindowViewConfigurator();
        return Popup<PrelevelPopupWindowLogic>(logic =>
        [
            Dialog("", 960, 1260,
                Label("", 38, 800, Palette.Lilac).At(0, 502).Out(out view.summaryText),
                Heading("Enemies", 820).At(0, 424),
                Well(840, 360, HeroCards.Enemies(out view.displayEnemiesUiController).Scaled(1.12f)).At(0, 206),
                Heading("Rewards", 820).At(0, -28),
                Well(840, 200,
                        Label("No rewards this time", 34, 760, Palette.Lilac).Out(out view.noRewards),
                        AmountList(800, "LevelRewards").Out(out view.displayRewardsUiController))
                    .At(0, -166),
                Paragraph("", 30, 820, 84).At(0, -320).Out(out view.briefingText),
                BlankButton("Battle", logic.GoToTeamSelection, "gold", 500, 160, Captioned("face-attack", "Battle", 66), "ButtonConfirm")
                    .At(0, -470),
                CloseButton(logic.Close)).Out(out view.titleText).At(0, 40),
        ]).With(view);
    }

    /// <summary>
    /// Stacks the three looks in one place and leaves it to the animator to fade out those that do
    /// not apply. The button is on the root, so one press area of the node's full size serves all
    /// the looks, and "Reward" is outside them so that their fading does not touch it. The widget
    /// must receive its fields and animator here, as both callers pass it in empty.
    /// </summary>
    private static Node LevelNode(AbstractNode widget, float size, Node locked, Node active, Node completed, float numberAt)
    {
        widget.badgeTemplate = Template.Named("MapReward");
        return Group("Level",
                Group("Locked", locked, Number(Palette.Lilac).Out(out widget.levelNumberDesactive), Mark("icon-lock")),
                Group("Active",
                    Flicker(size * 2, Palette.Gold),
                    Picture("fx-ring", size, size).Tinted(Palette.PaleGold)
                        .Playing(new Clip(1.5f, loops: true).Scale("", (0, 0.9f), (1, 1.6f)).Fade("", (0, 1), (1, 0))),
                    active,
                    Number(Palette.Cream).Out(out widget.levelNumberActive),
                    Picture("marker-target", NodeRoom.MarkerSize, NodeRoom.MarkerSize)
                        .At(0, size / 2 + NodeRoom.MarkerAbove).Playing(Float(NodeRoom.MarkerRise, 1))),
                Group("Completed", completed, Number(Palette.Cream).Out(out widget.levelNumberCompleted), Mark("icon-check")),
                Group("Reward").Out(out widget.mapRewardPosition))
            .Sized(size, size).Pressable("Level", widget.OnNodeClick)
            .With(widget.animator = new Animator(NodeGraph()), widget);

        // The narrow width makes longer level numbers shrink to fit.
        Node Number(Color color) => Label("", 60, 84, color).At(0, numberAt);
        Node Mark(string icon) => Icon(icon, 66).At(size * 0.33f, -size * 0.3f);
    }

    /// <summary>
    /// All transitions leave from "Start" and none leads back, so a node plays at most one change
    /// and then stays where it is. The unlocking change comes 0.72 into a clip of 2.2 seconds,
    /// about 1.6 seconds in, and the completing one at about 1 second.
    /// </summary>
    private static StateGraph NodeGraph()
    {
        // "Start" shows none of the looks. A node that was just updated also meets the plain
        // conditions added in the loop below, so the two animated transitions are declared ahead
        // of them.
        var graph = new StateGraph("Start")
            .State("Start", Showing(null))
            .State("Unlocking", Changing("Locked", "Active", at: 0.72f, "StarEarned"))
            .State("Completing", Changing("Active", "Completed", at: 0.45f, "RewardClaim"))
            .When(node => node.GetBool("JustUpdated") && node.GetFloat("State") == 1, from: "Start", to: "Unlocking")
            .When(node => node.GetBool("JustUpdated") && node.GetFloat("State") == 2, from: "Start", to: "Completing");
        // Each pass has its own number and look, so each stored condition keeps the value it was
        // made with.
        foreach (var (number, look) in Looks.Index())
            graph.State(look, Showing(look)).When(node => node.GetFloat("State") == number, from: "Start", to: look);
        return graph;
    }

    /// <summary>
    /// Sets every look but the given one to zero opacity; null matches no look, so all three are
    /// hidden. Showing("Active") fades out "Locked" and "Completed". Changing extends such a clip
    /// with keys of its own, the last at 0.2 past the moment of change, so that moment must not be
    /// later than 0.8.
    /// </summary>
    private static Clip Showing(string? shown, float seconds = 1) =>
        Looks.Where(look => look != shown).Aggregate(new Clip(seconds), (clip, look) => clip.Fade(look, (0, 0)));

    // It begins while the loading popup still covers the map.
    private static Clip Changing(string from, string to, float at, string sound) => Showing(to, seconds: 2.2f)
        .Fade(from, (at, 1), (at + 0.05f, 0))
        .Fade(to, (at, 0), (at + 0.03f, 1))
        .Scale(to, (at, 0.7f), (at + 0.08f, 1.35f), (at + 0.2f, 1))
        .Event(at, node => Assets.Get<AbstractAudioClip>(sound).Play(node));
}
