/*
 * Builds three windows: a splash with the title, a loading popup with tips and hopping dice, and a
 * video popup with a skip button. Splash and Video set values on the logic object inside the build
 * callback, where it first becomes available, while Loading ignores it and puts everything into
 * its view. Video also replaces the window's animator graph with the one from CutIn, which finds
 * the film by its node name.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>What is on screen between scenes.</summary>
internal static class LoadingScreens
{
    [Template("Windows/Splash")]
    private static Node Splash() => FullScreen<SplashWindowLogic>(logic =>
    {
        logic.splashAudioClip = Assets.Get<AbstractAudioClip>("Splash");
        return
        [
            Picture("background-village"),
            Fireflies(1080, 1100, rate: 6, Palette.PaleGold).At(0, -400),
            Group("Logo", Picture("title").Playing(Float(14, 3)), Sparkles(860, 260, rate: 7)).At(0, 610).Playing(PopIn(after: 0.1f)),
            Label("Roll the dice. Relight the keep.", 44, color: Palette.PaleGold).Pin(Anchor.Bottom, 0, 150),
        ];
    });

    [Template("Windows/LoadingPopup")]
    private static Node Loading()
    {
        // The spread gathers the LoadingTip assets into the list while the window is built, so a
        // new tip needs no change here.
        var view = new LoadingPopupWindowViewConfigurator { tooltips = [.. Assets.All<LoadingTip>()] };
        // The tip panel starts hidden with an empty text, so it must be filled and shown through
        // the view. Icon and text together run from -375 to 375, centred in the 880 width.
        return Overlay<LoadingPopupWindowLogic>(_ =>
        [
            Picture("background-loading").Solid(),
            Picture("title").Scaled(0.8f).At(0, 520),
            Picture("panel-parchment", 880, 260).At(0, 60).Hidden().Out(out view.tooltip).Holding(
                Icon("icon-info", 150).At(-300, 0).Out(out view.tooltipImage),
                Paragraph("", 44, 570, 170, Palette.Sepia).Aligned(Anchor.Left).At(90, 0).Out(out view.tooltipText)),
            Group("Indicator", HoppingDie("ember", 0), HoppingDie("grove", 1), HoppingDie("tide", 2), Label("Loading", 44).At(0, -110))
                .Pin(Anchor.Bottom, 0, 230).Out(out view.loadingIndicator),
        ]).With(view);
    }

    [Template("Windows/VideoPlayerPopup")]
    private static Node Video()
    {
        // Made before the window because three places share this one object: the view, the event
        // subscription and the Film node, whose tree fills in its pictures and captions.
        var player = new MediaPlayer();
        var view = new VideoPlayerPopupWindowViewConfigurator { mediaPlayer = player };
        return Overlay<VideoPlayerPopupWindowLogic>(logic =>
        {
            logic.timeToShowSkipButton = 1.5f;
            // Subscribed inside the callback because logic does not exist before it. Player and
            // logic belong to the same window, so reports reach only that window's logic.
            player.Reported += logic.VideoEvents;
            // Only what is inside Film takes part in the entry fade. The dark wash and the skip
            // button stay outside it, and renaming the group would cut it off from CutIn.
            return
            [
                Wash(Palette.Night).Solid(),
                Group("Film",
                    Group("Previous").With(player.previousPicture = new Image()),
                    Group("Picture").With(player.picture = new Image()),
                    Wash(Palette.Night.WithAlpha(0.55f)).Named("Caption band").Stretched(top: 1480).Out(out player.captionBand),
                    Label("", 52).Sized(940, 220).Set<Text>(text => text.Wraps = true).Pin(Anchor.Bottom, 0, 170).Out(out player.caption))
                    .Stretched().With(player),
                // Over the fight's wave counter, the one spot at the top of the fight where a click does nothing.
                Group("Top", BlankButton("Skip", logic.ClosePlayer, "plum", 230, 104, Captioned("icon-skip", "Skip", 40)))
                    .Pin(Anchor.Top, 0, -80).Playing(PopIn()).Out(out view.skipButton),
            ];
        }).With(view).Set<Animator>(animator => animator.Graph = CutIn());
    }

    // The dark comes at once, so that nothing of the screen beneath is glimpsed through it, and the film fades in from it.
    private static StateGraph CutIn() => WindowAnimations.Graph(
        entry: new Clip(0.25f).Fade("Film", (0, 0), (1, 1)),
        exit: new Clip(0.3f).Fade("", (0, 1), (1, 0)));

    private static Node HoppingDie(string element, int place)
    {
        // Each die starts 0.14 after the one to its left. The last key lies at start + 0.62, so
        // the third die ends at 0.28 + 0.62 = 0.9, within the loop of 1; a fourth would need 1.04
        // and no longer fit.
        var start = place * 0.14f;
        // The squash begins 0.02 before the landing, so hop and squash run into each other. For
        // place 1 the die stands at x 0, leaves at 0.14, peaks at 0.36, lands at 0.58 and is back
        // in shape at 0.76.
        return Picture($"die-{element}", 104, 104).At((place - 1) * 130, 0).Holding(Icon($"element-{element}", 62).At(0, 4))
            .Playing(new Clip(1, loops: true)
                .MoveY("", (start, 0), (start + 0.22f, 60), (start + 0.44f, 0))
                .Turn("", (start, 0), (start + 0.22f, -14), (start + 0.44f, 0))
                .ScaleY("", (start + 0.42f, 1), (start + 0.5f, 0.86f), (start + 0.62f, 1)));
    }
}
