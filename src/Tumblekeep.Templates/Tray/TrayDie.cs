/*
 * Builds one slot of the dice tray and the animations that show its state. SlotDie creates the
 * SlotDiceRenderer first, and the nodes then fill its fields through Out as the column is put
 * together, so the renderer is complete only once the column exists. States supplies the animator,
 * whose clips find nodes by name: Lift, Table, Halo, Glow, Number, Shadow and Card must match
 * between the nodes and the clips. The column is drawn by a camera of its own, which sits beside
 * it under the same root.
 */
namespace Tumblekeep.Templates;

/// <summary>One column of the tray: number, die and card. Its camera shows it at the size it is laid out in.</summary>
public static class TrayDie
{
    /// <summary>
    /// Sizes the frame quad, and its height is also that of the swipe area.
    /// </summary>
    public static readonly Vector2 SlotSize = new(212, 552);
    public const float CardY = -140;

    private const float DieSize = 152;
    /// <summary>
    /// Height of the die's centre in the column. The shadow and the critical badge are placed
    /// relative to it, at 90 - 68 = 22 and 90 - 56 = 34, so they follow when it changes.
    /// </summary>
    private const float DieY = 90;
    private const float CameraDepth = 2;

    /// <summary>An action leaves its die this long after the die starts to lunge, which sets the beat of a turn.</summary>
    private const float WindUp = 0.11f;

    [Template]
    public static Node SlotDie()
    {
        var camera = new Camera { Orthographic = false, Depth = CameraDepth };
        var die = new SlotDiceRenderer
        {
            diceCamera = new CameraController { camera = camera, secondaryAxis = SecondaryAxis.Y },
            cameraTarget = new CameraTarget(),
            animator = new Animator(States()),
            FOV = 22,
            attackAction = Assets.Get<AbstractCombatAction>("AttackFace"),
            selectDiceAudio = Assets.Get<AbstractAudioClip>("DiceSelect"),
            unselectDiceAudio = Assets.Get<AbstractAudioClip>("DiceUnselect"),
            rollDiceAudio = Assets.Get<AbstractAudioClip>("DiceRoll"),
            skillActivationParticle = Template.Named("SkillActivation"),
        };

        // The three press areas are stacked so that they do not overlap. Measured about their
        // centres, the die area runs from 272 down to -8, the portrait area from -10 to -190 and
        // the skill area from -190 to -274. Changing one height or CardY means checking its
        // neighbours. The swipe area lies over the whole height and reaches far past the sides.
        var column = Group("Column",
            HeroCard.Build().At(0, CardY).Out(out die.cardRenderer),
            Picture("shadow", 210, 84).At(2, DieY - 68).Named("Shadow").Out(out var shadow),
            Group("Lift",
                Picture("fx-glow", 380, 380).Tinted(Palette.Gold).Glowing().Named("Glow"),
                Table().Out(out die.dice3DController)).At(0, DieY),
            Number().At(0, 238).Out(out die.infoText),
            CriticalBadge().At(0, DieY - 56).Out(out die.criticalBadge),
            Area("Die area", 212, 280, longPress: 1).At(0, 132).Out(out die.diceInput),
            Area("Portrait area", 200, 180, longPress: 0.7f).At(0, CardY + 40).Out(out die.portraitInput),
            Area("Skill area", 200, 84, longPress: 0.7f).At(0, CardY - 92).Out(out die.powerUpInput)
                .Out(out die.skillActivationParticleTransform),
            Area("Swipe area", 2 * Screen.Width, SlotSize.Y, longPress: 1).Out(out die.swipeInput)).With(new RenderGroup());
        // This and the next statement have to follow the building of the column, because
        // dice3DController and shadow get their values from the Out calls inside it.
        column.SeenBy = camera;
        (die.dice3DController.shadowTransform, die.dice3DController.shadowGrow) = (shadow, new Vector3(-0.0007f));

        // The frame's quad is disabled, so it is not drawn; it has the slot's size and shares its
        // node with the camera target. The animator and the renderer go on the root, above the
        // nodes that the clips name.
        return Group("Die",
            Group("Die camera").At(0, 0, -2000).With(camera, die.diceCamera),
            Group("Frame").With(new MeshRenderer { Mesh = Mesh.Quad(SlotSize), Enabled = false }, die.cameraTarget),
            column).With(die.animator, die);
    }

    /// <summary>
    /// The die with an outline around it. The halo reuses the cube's own mesh, so the outline has
    /// the same shape as the die.
    /// </summary>
    private static Node Table()
    {
        var cube = DieModels.Cube(DieSize);
        var halo = new MeshRenderer
        {
            Mesh = cube.Require<Dice3DController>().meshRenderer.Mesh, OutlineWidth = 14, OutlineColor = Color.Hex(0xfff2ad),
        };
        // Index 0 puts the halo ahead of the cube's other children.
        cube.AddChild(Group("Halo").With(halo)).SiblingIndex = 0;
        return new Node("Table") { LocalEulerAngles = DieModels.TableTilt }.Holding(cube);
    }

    private static Node Area(string name, float width, float height, float longPress) =>
        Group(name).Sized(width, height).Solid().With(new SlotDiceInput { swipeThreshold = 0.035f, longPressTime = longPress });

    /// <summary>
    /// The label starts empty, and its text component is handed to the controller. The curve
    /// returns to 0, so the number is largest and highest at 0.35 * 0.3 = 0.105 seconds and ends as
    /// it began.
    /// </summary>
    private static Node Number()
    {
        var swell = new Curve((0, 0), (0.35f, 1), (1, 0));
        var number = new TextTweenUIController
        {
            actionSetting = TimmingSettings.ByEffectLife,
            tweenDuration = 0.3f,
            scaleEndValue = new Vector3(1.55f),
            scaleAnimationCurve = swell,
            postionEndValue = new Vector3(0, 22, 0),
            positionAnimationCurve = swell,
        };
        return Group("Number", Label("", 58).Out(out number.textUI)).With(number);
    }

    /// <summary>
    /// The badge shrinks from 2.4 times its size to 0.9 at 0.13 seconds, then settles at 1. The
    /// sound plays on the first frame, and the event at the end tells the SlotDiceRenderer that the
    /// badge has been shown.
    /// </summary>
    private static Node CriticalBadge()
    {
        var stamp = new Clip(0.26f)
            .Scale("", (0, 2.4f), (0.5f, 0.9f), (1, 1)).Fade("", (0, 0), (0.35f, 1))
            .Event(0, node => Assets.Get<AbstractAudioClip>("Critical").Play(node))
            .Event<SlotDiceRenderer>(1, die => die.CriticalBadgeShown());
        return Group("Critical", Picture("badge-critical", 200, 118), Label("CRIT!", 40))
            .Turned(8).With(new Animator(StateGraph.Playing(stamp))).Hidden();
    }

    /// <summary>
    /// State names are the renderer's trigger names, and each trigger has a transition from Any, so
    /// the die can go from one state to another in whatever order play needs. Waiting and action
    /// have a clip but no state behaviour.
    /// </summary>
    private static StateGraph States()
    {
        // The action clip lasts 2 * 0.11 = 0.22 seconds. The die dips at 0.2 of it (0.044 s) and
        // peaks at 0.6 (0.132 s), so WindUp ends halfway, while the die is still rising. Its first
        // height, 30, is the one Raised gives a waiting die, so the lunge starts without a jump.
        var spent = new Color(0.5f, 0.44f, 0.56f);
        var graph = new StateGraph("Entry")
            .State("Entry", Resting(Color.White), () => new OnEntryState())
            .State(SlotDiceRenderer.NORMAL_TRIGGER, Resting(Color.White), () => new OnNormalState())
            .State(SlotDiceRenderer.NONSELECTED_TRIGGER, Resting(new Color(0.8f, 0.76f, 0.84f)), () => new OnNonSelectedState())
            .State(SlotDiceRenderer.USED_TRIGGER, Resting(spent).Scale("Lift", (0, 0.9f)).MoveY("Lift", (0, -6)), () => new OnUsedState())
            .State(SlotDiceRenderer.SELECTED_TRIGGER, Kept().Scale("Lift", (0, 0.88f), (0.45f, 1.1f), (1, 1)), () => new OnSelectedState())
            .State(SlotDiceRenderer.READYTOACTION_TRIGGER, Kept(), () => new OnReadyToAttackState())
            .State(SlotDiceRenderer.WAITINGTOACTION_TRIGGER, Raised(new Clip(0.5f, loops: true)).Turn("Lift", (0, -2), (0.5f, 2), (1, -2)))
            .State(SlotDiceRenderer.ACTION_TRIGGER, Raised(new Clip(2 * WindUp))
                .MoveY("Lift", (0, 30), (0.2f, 14), (0.6f, 62), (1, 36)).Scale("Lift", (0, 1), (0.2f, 0.92f), (0.6f, 1.22f), (1, 1.06f))
                .MoveY("Number", (0, 0), (0.2f, 0), (0.6f, 44), (1, 12)));

        return graph
            .On(SlotDiceRenderer.NORMAL_TRIGGER, StateGraph.Any, fade: 0.1f)
            .On(SlotDiceRenderer.NONSELECTED_TRIGGER, StateGraph.Any, fade: 0.1f)
            .On(SlotDiceRenderer.USED_TRIGGER, StateGraph.Any, fade: 0.12f)
            .On(SlotDiceRenderer.SELECTED_TRIGGER, StateGraph.Any, fade: 0.08f)
            .On(SlotDiceRenderer.READYTOACTION_TRIGGER, StateGraph.Any, fade: 0.1f)
            .On(SlotDiceRenderer.WAITINGTOACTION_TRIGGER, StateGraph.Any, fade: 0.08f)
            .On(SlotDiceRenderer.ACTION_TRIGGER, StateGraph.Any, fade: WindUp);

        // Tints the die and hides halo, glow and number. The number is also lowered to -40.
        static Clip Resting(Color tint) => new Clip(0.1f)
            .Tint("Table", (0, tint)).Fade("Halo", (0, 0)).Fade("Glow", (0, 0)).Fade("Number", (0, 0)).MoveY("Number", (0, -40));

        // Lifts the die by 24 and shrinks its shadow to suit. Unlike Resting, it has no track for
        // the halo, the number or the tint.
        static Clip Kept() => new Clip(0.22f).MoveY("Lift", (0, 24)).Fade("Glow", (0, 0.55f)).Scale("Shadow", (0, 0.85f));

        // Adds the raised pose to a clip that the caller has already given its length and looping,
        // and returns it for more tracks.
        static Clip Raised(Clip clip) => clip.MoveY("Lift", (0, 30)).MoveY("Card", (0, 16)).Scale("Shadow", (0, 0.8f));
    }
}
