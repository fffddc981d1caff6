/*
 * Builds the combat window and connects its parts to the objects that run it. Game creates the
 * view, and FullScreen supplies the GameWindowLogic to the function that lists the children. As
 * each child is built, Out stores it or its controller in a field of one of the two, so a child
 * dropped from the list leaves its field unset. The helpers below each build one part with its
 * controller and, where it has states, its animator. The tray's height sets where the battlefield
 * ends and where bars, hint and veil stand.
 */
namespace Tumblekeep.Templates;

/// <summary>The combat screen: buttons and wave counters over the battlefield, and the tray with its bars below it.</summary>
public static class GameScreen
{
    /// <summary>
    /// The shade behind the hero banners repeats this number in Banners, so change both.
    /// </summary>
    private const float TrayHeight = 640;
    private const float BarsY = TrayHeight - 44;
    /// <summary>
    /// The fills start this far into the track, where the logo still hides their end. The life
    /// track begins at 340 - 570 / 2 = 55 and its fill at 79, while the logo reaches from 18 to
    /// 110.
    /// </summary>
    private const float UnderLogo = 24;
    private const float CameraDepth = 1;

    // Over the fight's effects and banners, under any popup.
    private const float VeilDepth = 7;

    // The tray's picture stands a little taller than the tray.
    private const float TrayRim = 60;

    [Template("Windows/Game")]
    public static Node Game()
    {
        // Made before the children because they fill its fields and the autoplay button reads its
        // first text from it.
        var view = new GameWindowViewConfigurator { enableAutoplayText = "AUTO", disableAutoplayText = "STOP", widestDiceGap = 64 };
        var camera = new Camera { Depth = CameraDepth };
        // Later children are drawn over earlier ones, so the tray comes before its bars, each
        // gauge before its logo, and the veil last.
        return FullScreen<GameWindowLogic>(logic =>
        [
            Group("Display camera").At(0, 0, -1).With(camera),
            Group("Battle area").Stretched(bottom: TrayHeight).Out(out view.battleArea),
            Picture("dice-tray").Pivoted(Anchor.Bottom).Pin(Anchor.Bottom).Solid(),
            SpinHint().Pin(Anchor.Bottom, 0, TrayHeight + 40).Out(out logic.spinHint),
            Gauge("Life", "life", 570, Palette.Life, Palette.Warning).Pin(Anchor.BottomLeft, 340, BarsY).Out(out logic.liveBarUiController),
            Logo("heart", "LifePulse").Pin(Anchor.BottomLeft, 64, BarsY).Out(out view.hpLogo).Out(out logic.hpUiTweenEffectController),
            Gauge("Energy", "energy", 376, Color.White, Palette.Lilac).Pin(Anchor.BottomLeft, 878, BarsY)
                .Out(out logic.energyBarUiController),
            Logo("energy", "EnergyPulse").Pin(Anchor.BottomLeft, 696, BarsY).Out(out view.energyLogo).Out(out logic.energyuiefController),
            Group("Dice").With(new StackLayout()).Sized(5 * TrayDie.SlotSize.X, TrayDie.SlotSize.Y).Pivoted(Anchor.Bottom)
                .Pin(Anchor.Bottom)
                .Out(out view.diceLayout),
            Waves().Pin(Anchor.Top, 0, -72).Out(out logic.wavesUiController),
            IconButton("Pause", "icon-pause", logic.NavigateToPause, size: 112).Pin(Anchor.TopLeft, 78, -76),
            BlankButton("Auto", logic.AutoplayToogle, "plum", 180, 112, Label(view.enableAutoplayText, 38).Out(out view.autoplayText))
                .Pin(Anchor.TopRight, -112, -76),
            ForcingButtons().Pin(Anchor.Top, 0, -200).Out(out logic.editorButtons),
            StoryVeil().Hidden().Out(out logic.storyVeil),
        ]).With(new Canvas { Camera = camera }, view).Set<GameWindowLogic>(logic =>
        {
            // The slot is private to this class and gets its building function directly. The
            // counters are templates found by method name, and nameof keeps those names right when
            // a method is renamed.
            logic.diceUIRendererTemplate = new Template("Slot", Slot);
            logic.counterHitEffectTemplate = Template.Named(nameof(Counters.HitCounter));
            logic.counterHealEffectTemplate = Template.Named(nameof(Counters.HealCounter));
            logic.gameMusic = Assets.Get<AbstractAudioClip>("MusicBattle");
        });
    }

    /// <summary>
    /// The dark in which a fight that the story has lost is left, with a camera of its own so that it hides everything. It covers the
    /// emptied tray at once, and the battlefield, where the last blows of the turn may still be landing, a moment later.
    /// </summary>
    private static Node StoryVeil()
    {
        var camera = new Camera { Depth = VeilDepth };
        // The lower wash covers the bottom 640 + 60 = 700 units and the upper one begins exactly
        // there, so no gap shows between them. Only the upper wash has the 0.8 second fade. The
        // lower one is dark from its first frame.
        return Group("Story veil", Group("Veil camera").With(camera), Group("Dark",
                Wash(Palette.Night).Named("Over the tray").Stretched(top: Screen.Height - TrayHeight - TrayRim).Solid(),
                Wash(Palette.Night).Named("Over the field").Stretched(bottom: TrayHeight + TrayRim).Solid()
                    .Playing(new Clip(0.8f).Fade("", (0, 0), (1, 1))))
            .Stretched().With(new Canvas { Camera = camera }));
    }

    /// <summary>A developer's aid, hidden in play.</summary>
    private static Node ForcingButtons()
    {
        // Both are created first because the buttons need their Click methods, then attached to
        // the row so that they live as long as it does.
        var (win, lose) = (new EditorForceWin(), new EditorForceLose());
        return Row(24, TextButton("Force win", win.Click, "green", 300, 100), TextButton("Force loss", lose.Click, "red", 300, 100))
            .With(win, lose);
    }

    private static Node Slot() =>
        Group("Slot", Picture("slot-empty", 190, 250).At(0, TrayDie.CardY)).Sized(TrayDie.SlotSize.X, TrayDie.SlotSize.Y);

    /// <summary>
    /// The fill is the end of a picture's name, so "life" draws bar-fill-life. Gain and loss are
    /// the colours the controller uses for a rise and a fall.
    /// </summary>
    private static Node Gauge(string name, string fill, float width, Color gain, Color loss)
    {
        // With their delays the fast tween ends after 0.14 seconds and the slow one after 0.57.
        // Between those times the two fills differ in length, which lets the player see how much
        // has changed.
        var bar = new ProgressBarUIController
        {
            fastTweenDuration = 0.12f, fastTweenDelay = 0.02f, slowTweenDuration = 0.45f, slowTweenDelay = 0.12f,
            addColor = gain, removeColor = loss,
        };
        return Picture("bar-track", width, 64).Named(name).Holding(
            Picture("bar-fill-preview").Stretched(left: UnderLogo).Out(out bar.backgroundBar),
            Picture($"bar-fill-{fill}").Stretched(left: UnderLogo).Out(out bar.foregroundBar),
            Label("", 38).At(14, 0).Out(out bar.barCounterText)).With(bar);
    }

    /// <summary>
    /// Puff is the name of a template in DieEffects. The curve starts and ends at 0 with its peak
    /// at 0.3, about 0.1 seconds in, so the logo swells and returns to its own size.
    /// </summary>
    private static Node Logo(string icon, string puff) => Icon(icon, 92).With(new UITweenEffectController
    {
        duration = 0.32f, scale = new Vector3(1.45f), animationCurve = new Curve((0, 0), (0.3f, 1), (1, 0)),
        particleTemplate = Template.Named(puff),
    });

    private static Node SpinHint()
    {
        var states = new StateGraph(SpinHintUIController.HIDDEN);
        // Each state lists what it hides, and the states build up: nothing, then the count of
        // spins, then the drag gesture as well, then also the hint about keeping a die.
        Show(SpinHintUIController.HIDDEN, without: ["Spins", "Spin gesture", "Keep hint"]);
        Show(SpinHintUIController.LAST, without: ["Spin gesture", "Keep hint"]);
        Show(SpinHintUIController.SPIN, without: ["Keep hint"]);
        Show(SpinHintUIController.KEEP, without: []);

        var hint = new SpinHintUIController { animator = new Animator(states) };
        // Each pill keeps to its side of the front stones, which come within 315 of either edge of the screen.
        return Group("Spin hint",
            Picture("counter-pill", 270, 80).Named("Spins").At(-393, 0)
                .Holding(Icon("icon-reroll", 52).At(-97, 0), Label("", 32, 180, Palette.PaleGold).At(24, 0).Out(out hint.spinsText)),
            Picture("counter-pill", 292, 80).Named("Spin gesture").At(382, 0)
                .Holding(Icon("icon-swipe-up", 52).At(-108, -2), Label("Drag up to spin", 26, 206).At(26, 0)),
            Label("Click a die to keep it", 32, color: Palette.Lilac).Named("Keep hint").At(0, -160))
            .With(hint.animator, hint);

        // Adds one state that can be reached from any other by a trigger of the same name. The
        // names in without must match the Named calls below, or the part stays visible.
        void Show(string state, string[] without)
        {
            // Made anew in each call, so that the fades added for one state do not reach another.
            // The first and last keys are both -2, the icon's resting height, so the loop has no
            // jump.
            var beckoning = new Clip(1.2f, loops: true).MoveY("icon-swipe-up", (0, -2), (0.5f, 8), (1, -2));
            states.State(state, without.Aggregate(beckoning, (clip, part) => clip.Fade(part, (0, 0))))
                .On(state, StateGraph.Any, fade: 0.14f);
        }
    }

    private static Node Waves()
    {
        var waves = new WavesUIController { waveCounterTemplate = new Template("Wave counter", WaveCounter) };
        // The pill is an image on the row itself, so it has the row's size however many counters
        // the controller adds, and the padding keeps them off its rounded ends.
        return Row(18, Label("WAVE", 34, width: 110), Row(12).Named("Counters").Out(out waves.waveContainer)).Named("Waves")
            .With(new Image { Sprite = Sprite.Named("counter-pill") }, waves)
            .Set<Layout>(row => row.Padding = new Vector2(34, 18));
    }

    /// <summary>
    /// Three icons lie on one another and each state fades out those it does not want. The plain
    /// one is never faded: it shows alone for a wave to come, and under the active or cleared icon
    /// otherwise.
    /// </summary>
    private static Node WaveCounter()
    {
        var states = new StateGraph(WaveUIController.DESACTIVE_TRIGGER)
            .State(WaveUIController.DESACTIVE_TRIGGER, new Clip(0.1f).Fade("wave-active", (0, 0)).Fade("wave-cleared", (0, 0)))
            .State(WaveUIController.ACTIVE_TRIGGER, new Clip(1.4f, loops: true)
                .Fade("wave-cleared", (0, 0)).Scale("", (0, 1.12f), (0.5f, 1.26f), (1, 1.12f)))
            .State(WaveUIController.COMPLETE_TRIGGER, new Clip(0.1f).Fade("wave-active", (0, 0)))
            .On(WaveUIController.DESACTIVE_TRIGGER, StateGraph.Any)
            .On(WaveUIController.ACTIVE_TRIGGER, StateGraph.Any, fade: 0.3f)
            .On(WaveUIController.COMPLETE_TRIGGER, StateGraph.Any, fade: 0.3f);
        var counter = new WaveUIController { animator = new Animator(states) };
        // The cell is 52 wide for icons of 56. With the row's gap of 12 that leaves 8 between
        // neighbours, and the active icon at its largest, 56 * 1.26 or about 71, takes just over 7
        // of it on each side.
        return Group("Wave", Icon("wave-ahead", 56), Icon("wave-active", 56), Icon("wave-cleared", 56)).Sized(52, 52)
            .With(counter.animator, counter);
    }
}
