/*
 * Lays out the popups of the tutorials and links each to its window logic. Every template makes
 * its view configurator first, and the Out calls in its content fill that view with the nodes and
 * texts to be changed later. Brisk turns the content into an overlay, attaches the view and sets
 * the short entry and exit animations. Side, Words and ContinueHint are shared pieces of that
 * content.
 */
namespace Tumblekeep.Templates;

/// <summary>The five popups through which tutorials speak. They come and go quickly, as one often follows another.</summary>
public static class TutorialPopups
{
    [Template("Windows/DialogueTutorialPopup")]
    private static Node Dialogue()
    {
        var view = new DialogueTutorialPopupWindowViewConfigurator();
        // The content is a function because the button needs the logic object, which does not
        // exist until the overlay is built. The other popups ignore the argument.
        return Brisk<DialogueTutorialPopupWindowLogic>(view, logic =>
        [
            Picture("dusk-fade", Screen.Width, 860).Pivoted(Anchor.Bottom).Pin(Anchor.Bottom),
            Side(view.dialogueLeft, side: -1),
            Side(view.dialogueRight, side: 1),
            Group("Next sentence").Stretched().Solid().With(
                new Button(),
                new InputBoundAction
                {
                    action = logic.Click, disableAnalytics = true, audioClip = Assets.Get<AbstractAudioClip>("PageTurn"),
                }),
        ]);
    }

    /// <summary>
    /// Background and Masks are empty groups handed to the view as places to put things, and the
    /// hand is passed as a template, so none is built here.
    /// </summary>
    [Template("Windows/HighlightTutorialPopup")]
    private static Node GuidedClick()
    {
        var view = new HighlightTutorialPopupWindowViewConfigurator { hand = new Template("Hand", TutorialParts.Hand) };
        return Brisk<HighlightTutorialPopupWindowLogic>(view, _ =>
        [
            Group("Background").Stretched().Out(out view.bakgroundTransform),
            Group("Masks").Stretched().Out(out view.maskTransform),
            Group("Tip",
                Picture("speech-bubble", 880, 220).At(70, 0).Holding(
                    Words(42, 730, 170).At(46, 4).Out(out view.boxInfoText),
                    ContinueHint().Pin(Anchor.BottomRight, -200, -6).Out(out view.continueHint)),
                TutorialParts.Floating("guide-tallow", 260).At(-400, 14)).Sized(1040, 240).Out(out view.boxInfoTransform),
        ]);
    }

    [Template("Windows/BoxInfoTutorialPopup")]
    private static Node Box()
    {
        var view = new BoxInfoPopupPopupWindowViewConfigurator();
        return Brisk<BoxInfoPopupPopupWindowLogic>(view, _ =>
            [Picture("panel-parchment", 860, 220).Holding(Words(40, 760, 130).Out(out view.textbox)).Out(out view.holder)]);
    }

    /// <summary>
    /// The two halves keep clear of each other on the 960-wide panel: the icon spans -420 to -80
    /// and the text -45 to 425. Widening either means moving it.
    /// </summary>
    [Template("Windows/ImageBoxInfoPopup")]
    private static Node ImageBox()
    {
        var view = new ImageBoxInfoPopupWindowViewConfigurator();
        return Brisk<ImageBoxInfoPopupWindowLogic>(view, _ =>
        [
            Picture("panel-parchment", 960, 440).Holding(
                Icon("icon-info", 340).At(-250, 0).Out(out view.icon),
                Words(42, 470, 340).At(190, 0).Out(out view.textbox)).Out(out view.holder),
        ]);
    }

    [Template("Windows/HighLightInfoTutorialPopup")]
    private static Node Spotlights()
    {
        var view = new HighLightInfoPopupWindowViewConfigurator();
        return Brisk<HighLightInfoPopupWindowLogic>(view, _ =>
            [Group("Background").Stretched().Out(out view.bakgroundTransform), Group("Masks").Stretched().Out(out view.maskTransform)]);
    }

    /// <summary>
    /// Replaces the animator graph of the overlay, with 0.16 seconds to enter and 0.1 to leave. The
    /// entry clip also slides nodes called Left and Right up from 70 below; those are the names
    /// that Side gives, and the other popups' own content has none.
    /// </summary>
    private static Node Brisk<TLogic>(WindowViewConfigurator view, Func<TLogic, IEnumerable<Node>> content)
        where TLogic : WindowLogic, new() =>
        Overlay(content).With(view).Set<Animator>(animator => animator.Graph = WindowAnimations.Graph(
            entry: new Clip(0.16f).Fade("", (0, 0), (1, 1)).MoveY("Left", (0, -70), (1, 0)).MoveY("Right", (0, -70), (1, 0)),
            exit: new Clip(0.1f).Fade("", (0, 1), (1, 0))));

    /// <summary>
    /// One speaker's half of the dialogue. The side is -1 or 1 and mirrors the offsets, so the left
    /// portrait sits at -310 and looks right, towards the other speaker. Both halves start hidden
    /// and hand their container to the view.
    /// </summary>
    private static Node Side(DialogueTutorialPopupWindowViewConfigurator.PositionStruct parts, int side)
    {
        parts.isLookingRight = side < 0;
        return Group(side < 0 ? "Left" : "Right",
                Group("Portrait").At(side * 310, 330).Out(out parts.portraitTransform),
                Picture("speech-bubble", 1020, 300).Holding(
                    Words(48, 900, 200).At(0, 0).Out(out parts.dialogueText),
                    ContinueHint().Pin(Anchor.BottomRight, -220, -6)),
                Picture("signboard", 280, 80).At(side * 310, 150).Out(out parts.backgroundName)
                    .Holding(Label("", 44, 220).Out(out parts.nameText)))
            .Pin(Anchor.Bottom, 0, 220).Hidden().Out(out parts.container);
    }

    /// <summary>
    /// Starts empty; callers pass the text on to their view, which is where the words come from.
    /// </summary>
    private static Node Words(float size, float width, float height) => Paragraph("", size, width, height, Palette.Sepia);

    /// <summary>
    /// The caller places the hint. The guided click also gives it to its view, while the dialogue
    /// leaves it showing with the bubble that holds it.
    /// </summary>
    private static Node ContinueHint() => Picture("counter-pill", 340, 64).Holding(
        Label("Click to continue", 28, color: Palette.PaleGold).At(-18, 0),
        Icon("icon-right", 36).At(132, 0).Playing(new Clip(0.8f, loops: true).MoveX("", (0, -3), (0.5f, 5), (1, -3))));
}
