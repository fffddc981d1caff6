/*
 * Builds the home scene, a village wider than the screen, and the window of buttons laid over it.
 * Scene gives the village and the summoning scenery to HomeMain, both hidden at first. In Village
 * a single camera object links the view, the drag input and the sky's parallax. Landmark turns a
 * building into a button that carries the id of a window, whereas the buttons in Home call methods
 * of their logic; for missions and heroes both routes use the same badge triggers, so change those
 * in pairs.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>The village behind the home screen, and the buttons over it.</summary>
internal static class MenuScene
{
    // The ground is twice as wide as the screen.
    private const float Reach = 540;

    [Template("MenuScene")]
    private static Node Scene()
    {
        var main = new HomeMain
        {
            mainMenuMusic = Assets.Get<AbstractAudioClip>("MusicMenu"),
            tutorials = Assets.Get<MenuTutorials>("MenuTutorials").Templates,
            missionTypeToStartListening = Assets.Get<MissionType>("MenuMissions"),
        };
        // SummonScenery.Of takes main, so main has to exist first. Both sceneries start hidden,
        // and neither is seen until it is switched on.
        main.scenearios = [Village().Hidden(), SummonScenery.Of(main).Hidden()];
        // The spread puts the very nodes that main holds into the tree, not copies, so showing one
        // through main.scenearios shows it on screen. The array must therefore be filled before
        // this line.
        return Group("MenuScene", [Group("Tutorials"), .. main.scenearios]).With(main);
    }

    [Template("Windows/Home")]
    private static Node Home() => FullScreen<HomeWindowLogic>(logic =>
    [
        TopBar().Holding(MenuButton("Settings", "icon-settings", logic.NavigateToSettings).At(440, -170)),
        Group("Bottom",
            MenuButton("Missions", "scroll", logic.NavigateToMissions, Badge("MissionToClaim")).At(-440, 0),
            CampaignButton(logic),
            MenuButton("Heroes", "icon-heroes", logic.NavigateToHeroList, Badge("HeroCanLevelUp", "HeroCanEquip")).At(440, 0))
            .Pin(Anchor.Bottom, 0, 140),
    ]);

    private static Node CampaignButton(HomeWindowLogic logic)
    {
        // The format takes three values: 1, 3 and a name would give "1-3  ·  " followed by the
        // name. The signboard's text starts empty and is handed to this controller.
        var next = new NextLevelUIController { format = "{0}-{1}  ·  {2}", campaignCompleteText = "The keep shines again" };
        // The pulse is on the group, so button and signboard swell together: at 1.2 seconds the
        // 640 wide button measures 656.
        return Group("Call",
            BlankButton("Campaign", logic.NavigateToCampaign, "gold", 640, 190, Captioned("face-attack", "Campaign", 80), "ButtonConfirm"),
            Picture("signboard", 500, 64).At(0, -92).With(next).Holding(Label("", 30, 420, Palette.PaleGold).Out(out next.text)))
            .At(0, 12).Playing(new Clip(2.4f, loops: true).Scale("", (0, 1), (0.5f, 1.025f), (1, 1)));
    }

    private static Node Village()
    {
        var camera = new Camera { SeesWorld = true };
        // The limits are filled in while the tree is built, and drag is attached at its end, when
        // both are set. With a ground of 2160 and a screen of 1080, a camera at 540 shows up to
        // 1080, exactly the ground's edge, so a larger Reach would show past it.
        var drag = new HomeMapInput { camera = camera };
        // The f in 2 / 3f matters, since whole-number division would give a share of 0. Flicker
        // and clouds are children of the sky so that they shift along with it. The notice board
        // has nothing moving, so it passes an empty group for the life that Landmark requires.
        return Group("Village",
            Group("Camera").At(0, 0, -10).With(camera),
            Group("Left Limit").At(-Reach, 0).Out(out drag.leftLimit),
            Group("Right Limit").At(Reach, 0).Out(out drag.rightLimit),
            Picture("home-sky").With(new Parallax { camera = camera, share = 2 / 3f }).Holding(
                Flicker(260, Palette.Gold.WithAlpha(0.4f)).At(0, 675),
                Cloud(1, x: -470, y: 560, scale: 0.7f, seconds: 46),
                Cloud(2, x: 480, y: 700, scale: 0.55f, seconds: 60),
                Cloud(3, x: 520, y: 400, scale: 0.8f, seconds: 38)),
            Picture("home-ground").Solid(),
            Flicker(130, Palette.Gold.WithAlpha(0.5f), 1.3f).At(-272, -559),
            Flicker(130, Palette.Gold.WithAlpha(0.5f), 1.5f).At(272, -559),
            Picture("landmark-well").Pivoted(Anchor.Bottom).Scaled(0.75f).At(-820, -300),
            Landmark("Campaign Gate", "landmark-gate", WindowId.CampaignMap, "OpenGate", Flicker(260, Palette.Life.WithAlpha(0.5f), 3).At(0, -80))
                .At(0, -114),
            Landmark("Notice Board", "landmark-board", WindowId.MissionPopup, "PageTurn", Group("Still"), "MissionToClaim").Scaled(0.9f).At(820, -350),
            Landmark("Summoning Shrine", "landmark-shrine", WindowId.Summon, "OpenShrine", ShrineMagic(), "SummonAffordable")
                .Scaled(0.92f).At(-326, -476),
            Landmark("Heroes' Hall", "landmark-hall", WindowId.HeroList, "OpenHall", ChimneySmoke().At(120, 190), "HeroCanLevelUp", "HeroCanEquip")
                .Scaled(0.92f).At(322, -476),
            Group("Plaza", Picture("shadow", 210, 70).At(0, 12), Keeper().Scaled(0.56f)).At(-12, -684),
            Fireflies(2160, 900, rate: 7, Palette.PaleGold).At(0, -400))
            .With(new RenderGroup(), drag);
    }

    private static Node Landmark(string name, string picture, WindowId window, string sound, Node life, params string[] triggers)
    {
        // The sign grows by 15 for each letter: "Notice Board" has 12 characters and gets 150 +
        // 180 = 330. Without triggers, as for the gate, Badge receives an empty array, not null.
        var sign = Picture("signboard", 150 + name.Length * 15, 72).Pin(Anchor.Bottom, 0, -22).Solid().Holding(Label(name, 34), Badge(triggers));
        // The pivot at the bottom makes At the spot where the building stands, so scaling it
        // leaves its foot on the ground.
        var landmark = Picture(picture).Named(name).Pivoted(Anchor.Bottom).Solid().Holding(life, sign);
        return landmark.With(new Button { Face = landmark }, new HomeElementInput { windowId = window, elementAudio = Assets.Get<AbstractAudioClip>(sound) });
    }

    /// <summary>
    /// The curve sits on the group, so flicker and sparkles move as one. It rises to 24 halfway and
    /// begins and ends at 0, so that a repeat joins without a jump.
    /// </summary>
    private static Node ShrineMagic() =>
        Group("Magic", Flicker(300, Palette.Of("Dusk").WithAlpha(0.7f), 2.4f), Sparkles(200, 220, rate: 3)).At(0, 20)
        .With(new HomeElementBalancing { verticalCurve = new Curve((0, 0), (0.5f, 24), (1, 0)), breakSpeed = 3 });

    /// <summary>
    /// At 1.5 puffs a second living 3 to 4 seconds, about five are in the air at once. They start
    /// and end fully transparent, so none pops in or out, and the largest grows to 84 × 1.4 =
    /// 117.6.
    /// </summary>
    private static Node ChimneySmoke() => Group("Smoke").With(new ParticleSystem
    {
        Sprite = Sprite.Named("fx-smoke"), Loops = true, Rate = 1.5f, Life = (3, 4), Size = (60, 84), Speed = (40, 56), Direction = (70, 88),
        Angle = (0, 360), Spin = (-20, 20), SizeOverLife = new Curve((0, 0.4f), (1, 1.4f)), AlphaOverLife = new Curve((0, 0), (0.2f, 0.55f), (1, 0)),
    });

    /// <summary>
    /// The drift starts and ends at 0 and turns at the quarter points, so the loop has no visible
    /// seam: a cloud of 46 seconds is 130 to the right after 11.5 and 130 to the left after 34.5.
    /// Giving each cloud its own length keeps them from moving in step.
    /// </summary>
    private static Node Cloud(int kind, float x, float y, float scale, float seconds) => Picture($"home-cloud-{kind}").At(x, y).Scaled(scale)
        .Playing(new Clip(seconds, loops: true).MoveX("", (0, 0), (0.25f, 130), (0.75f, -130), (1, 0)));
}
