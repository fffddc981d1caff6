/*
 * Builds the layer of short announcements over the fight: turn changes and combos as messages, and
 * heroes as wide banners. Motivators joins both halves under one canvas and gives their renderers
 * to a MotivatorRenderer. Each half holds templates for its banners and an empty parent to put
 * them under. A banner waits unseen in a Hidden state until its trigger is set, plays one clip,
 * and reports the end to its controller through an event on the clip's last key. Clips find the
 * parts they move by node name, so names and clips must change together.
 */
namespace Tumblekeep.Templates;

/// <summary>The banners that cross the battlefield, over the effects and under any popup.</summary>
public static class Banners
{
    /// <summary>
    /// Lies between the combat screen's camera at depth 1 and its story veil at 7, so the veil
    /// covers the banners too.
    /// </summary>
    private const float CameraDepth = 6;
    private const float MiddleOfBattle = 250;

    [Template]
    public static Node Motivators()
    {
        // The canvas draws through this camera, which is why the same object is both put on a node
        // and given to the canvas.
        var camera = new Camera { Depth = CameraDepth };
        var banners = new MotivatorRenderer();
        return Group("Motivators",
            Group("Banner camera").With(camera),
            Group("Banners", Messages().Out(out banners.motivatorMessageRenderer), Heroes().Out(out banners.motivatorCharactersRenderer))
                .With(new Canvas { Camera = camera })).With(banners);
    }

    private static Node Messages()
    {
        var messages = new MotivatorMesassageRenderer
        {
            playerTurnTemplate = new Template("Player turn", () => Turn("Your Turn", Color.Hex(0x2f8fe0), "BannerPlayerTurn", side: -1)),
            enemyTurnTemplate = new Template("Enemy turn", () => Turn("Enemy Turn", Color.Hex(0xd8343a), "BannerEnemyTurn", side: 1)),
            diceMessageTemplate = new Template("Combo", Combo),
        };
        return Group("Messages").Out(out messages.bannerParent).With(messages);
    }

    /// <summary>
    /// Side is the edge the words come from, -1 for left and 1 for right. With -1 the label runs
    /// from -800 to -26, drifts slowly to 26, and leaves at 800, so the two turns cross in opposite
    /// directions.
    /// </summary>
    private static Node Turn(string text, Color color, string sound, int side)
    {
        // Key times are fractions of the 0.58 seconds. The strip is open from 0.16 to 0.84, and
        // the label is slow from 0.2 to 0.8, which leaves about 0.35 seconds to read it.
        var sweep = new Clip(0.58f)
            .ScaleY("banner-strip", (0, 0), (0.16f, 1), (0.84f, 1), (1, 0))
            .MoveX("Label", (0, side * 800), (0.2f, side * 26), (0.8f, -side * 26), (1, -side * 800))
            .Fade("Label", (0, 0), (0.15f, 1), (0.85f, 1), (1, 0));
        return Message(sound, sweep, Picture("banner-strip", 1080, 210).Tinted(color), Label(text, 96)).At(0, MiddleOfBattle);
    }

    private static Node Combo()
    {
        // The ribbon overshoots to 1.42 after about 0.1 seconds and settles at 1.25, which gives
        // the blow its weight. It then grows again while the whole message fades over the last 15
        // percent.
        var slam = new Clip(0.72f)
            .Scale("ribbon-gold", (0, 0.2f), (0.14f, 1.42f), (0.26f, 1.25f), (0.85f, 1.3f), (1, 1.5f))
            .Scale("fx-rays", (0, 0.2f), (0.25f, 1), (1, 1.15f)).Spin("fx-rays", -40)
            .Fade("", (0, 0), (0.08f, 1), (0.85f, 1), (1, 0));
        var rays = Picture("fx-rays", 700, 700).Tinted(Palette.Gold.WithAlpha(0.7f)).Glowing();
        return Message("BannerMessage", slam, rays, Ribbon("Combo!", "ribbon-gold")).At(0, -130);
    }

    /// <summary>
    /// The parts must include a text, since the controller's messageText is taken from among them.
    /// The shown state bears the trigger's own name, and the graph has no way back to Hidden, so
    /// each message is a fresh node from its template.
    /// </summary>
    private static Node Message(string sound, Clip clip, params IEnumerable<Node> parts)
    {
        var states = new StateGraph("Hidden")
            .State("Hidden", new Clip(0.1f).Fade("", (0, 0)))
            .State(MotivatorMessageController.ENTRY_TRIGGER, clip.Event<MotivatorMessageController>(1, shown => shown.AnimationCompleted()))
            .On(MotivatorMessageController.ENTRY_TRIGGER, "Hidden");
        var banner = new MotivatorMessageController
        {
            animator = new Animator(states), messageSound = Assets.Get<AbstractAudioClip>(sound),
        };
        return Group("Banner", parts).Out<Text>(out banner.messageText).With(banner.animator, banner).Posed(Unseen);
    }

    private static Node Heroes()
    {
        // Unlike a single message, this group is used again and again, so entry and exit may start
        // from any state. Entry darkens only the shade, while exit fades everything and flattens
        // the column.
        var states = new StateGraph("Hidden")
            .State("Hidden", new Clip(0.1f).Fade("", (0, 0)))
            .State(MotivatorCharactersRenderer.ENTRY_TRIGGER, new Clip(0.06f).Fade("Shade", (0, 0), (1, 1))
                .Event<MotivatorCharactersRenderer>(1, shown => shown.EntryAnimationCompleted()))
            .State(MotivatorCharactersRenderer.EXIT_TRIGGER, new Clip(0.14f).Fade("", (0, 1), (1, 0)).ScaleY("Column", (0, 1), (1, 0.3f))
                .Event<MotivatorCharactersRenderer>(1, shown => shown.ExitAnimationCompleted()))
            .On(MotivatorCharactersRenderer.ENTRY_TRIGGER, StateGraph.Any)
            .On(MotivatorCharactersRenderer.EXIT_TRIGGER, StateGraph.Any);
        var heroes = new MotivatorCharactersRenderer
        {
            animator = new Animator(states),
            characterTemplate = new Template("Hero banner", Hero),
            motivatorCharacterHeights = [450, 176],
        };
        // The shade stops 640 above the bottom, the height of the combat screen's tray, and the
        // column is raised by half of that to stand in the middle of what is left. Change these
        // together with the tray's height.
        return Group("Heroes",
            Wash(Palette.Night.WithAlpha(0.55f)).Named("Shade").Stretched(bottom: 640),
            Column(14).At(0, 320).Out(out heroes.bannerParent)).Stretched().With(heroes.animator, heroes);
    }

    // The skill's name hangs from the top, so the shallow banners of a whole party cut it off: they announce an attack, not a skill.
    private static Node Hero()
    {
        var states = new StateGraph("Hidden")
            .State("Hidden", new Clip(0.1f).Fade("", (0, 0)))
            .State(MotivatorCharacterController.RIGHT_ENTRY_TRIGGER, SlideFrom(1))
            .State(MotivatorCharacterController.LEFT_ENTRY_TRIGGER, SlideFrom(-1))
            .On(MotivatorCharacterController.RIGHT_ENTRY_TRIGGER, "Hidden")
            .On(MotivatorCharacterController.LEFT_ENTRY_TRIGGER, "Hidden");
        var banner = new MotivatorCharacterController { animator = new Animator(states) };
        // The mask cuts whatever passes the banner's edge. The skill's name is centred 225 below
        // the top, the middle at height 450, but at height 176 that point is 49 below the lower
        // edge.
        return Group("Hero banner",
            Picture("banner-ember").Stretched().Out(out banner.background),
            Icon("hero-kessa", 580).Named("Portrait").At(0, -14).Out(out banner.portrait),
            Label("", 84, width: 520).Named("Skill").Pin(Anchor.Top, 0, -225).Out(out banner.skillName),
            Edge(Anchor.Top),
            Edge(Anchor.Bottom)).Sized(Screen.Width, 450).With(new Mask(), banner.animator, banner).Posed(Unseen);

        // Pivot and pin are the same side, so the edge lies inside the banner and the mask does
        // not cut it. Of its 14 units, 3 above and 3 below stay ink and 8 are gold.
        static Node Edge(Vector2 side) => Group("Edge", Wash(Palette.Ink), Wash(Palette.Gold).Stretched(top: 3, bottom: 3))
            .Sized(Screen.Width, 14).Pivoted(side).Pin(side);

        // The banner is in place after a fifth of the clip, about 0.14 seconds. Portrait and name
        // come from opposite sides and keep drifting inwards until the end, so the picture does
        // not stand still.
        static Clip SlideFrom(int side) => new Clip(0.72f)
            .MoveX("", (0, side * Screen.Width), (0.2f, 0))
            .MoveX("Portrait", (0, side * 620), (0.28f, side * 280), (1, side * 240))
            .MoveX("Skill", (0, -side * 900), (0.32f, -side * 250), (1, -side * 226))
            .Event<MotivatorCharacterController>(1, shown => shown.AnimationCompleted());
    }

    private static Pose Unseen => Pose.Rest with { Tint = Color.Clear };

    // A banner is drawn once before its animator first steps.
    private static Node Posed(this Node node, Pose pose)
    {
        node.Pose = pose;
        return node;
    }
}
