/*
 * Builds the nodes that tutorials are played with. The runner steps a tutorial through its phases
 * by means of an animator graph, the guide templates pair a portrait with a voice, and the dimness
 * and spotlight darken the screen around what is being shown. Hand and Floating are public because
 * the tutorial popups build with them too. Clips here address child nodes by name, with an empty
 * name for the node that plays them.
 */
namespace Tumblekeep.Templates;

/// <summary>What tutorials are made from: their runner, the guide's portraits, and the shade with its openings.</summary>
public static class TutorialParts
{
    /// <summary>
    /// Shared by the shade and the spotlight's corners, so that the corners blend into the darkness
    /// around them.
    /// </summary>
    private static readonly Color Darkness = Palette.Night.WithAlpha(0.55f);

    /// <summary>
    /// The phases form a single line: entry, trigger, action, callback, exit. Each can be entered
    /// only from the one before it, so a trigger set out of turn finds no transition, and nothing
    /// leads back from exit.
    /// </summary>
    [Template]
    private static Node TutorialRunner()
    {
        var states = new StateGraph("Entry")
            .State(AbstractTutorial.TRIGGER_STATE, () => new TutorialTriggersStateMachine())
            .State(AbstractTutorial.ACTION_STATE, () => new TutorialActionStateMachine())
            .State(AbstractTutorial.CALLBACK_STATE, () => new TutorialCallbacksStateMachine())
            .State(AbstractTutorial.EXIT_STATE, () => new TutorialVeXExitStateMachine())
            .On(AbstractTutorial.TRIGGER_STATE, from: "Entry")
            .On(AbstractTutorial.ACTION_STATE, from: AbstractTutorial.TRIGGER_STATE)
            .On(AbstractTutorial.CALLBACK_STATE, from: AbstractTutorial.ACTION_STATE)
            .On(AbstractTutorial.EXIT_STATE, from: AbstractTutorial.CALLBACK_STATE);
        // The same animator is both the tutorial's state machine and a component of the node.
        var tutorial = new VexTutorial { tutorialStateMachine = new Animator(states) };
        return Group("Tutorial").With(tutorial.tutorialStateMachine, tutorial);
    }

    [Template]
    private static Node Tallow() => Guide("guide-tallow", "VoiceTallow");

    [Template]
    private static Node TallowHappy() => Guide("guide-tallow-happy", "VoiceTallowHappy");

    [Template]
    private static Node TallowWorried() => Guide("guide-tallow-worried", "VoiceTallowWorried");

    // The clear image is what catches the pointer, on the steps that a tap anywhere ends.
    [Template]
    private static Node Dimness() => Wash(Color.Clear).Named("Dimness")
        .With(new Shade { Color = Darkness }, new Button(), new InputBoundAction { disableAnalytics = true });

    /// <summary>
    /// The frame pulses between full and 0.55 opacity every 1.2 seconds.
    /// </summary>
    [Template]
    private static Node Spotlight() => Group("Spotlight",
        Picture("spotlight-corners").Stretched().Tinted(Darkness),
        Picture("spotlight-frame").Stretched(-20, -20, -20, -20)
            .Playing(new Clip(1.2f, loops: true).Fade("", (0, 1), (0.5f, 0.55f), (1, 1))))
        .With(new ShadeOpening());

    /// <summary>The pointing hand, with its fingertip just off the node so as not to hide what it points at.</summary>
    public static Node Hand()
    {
        // The glove comes in, presses from 0.35 to 0.55 seconds and draws back. The pressed
        // picture is fully shown at 0.33, before the open hand goes at 0.34, and stays until 0.57,
        // when the open hand is back, so there is no moment without a hand. The streak belongs to
        // the swipe and is kept clear.
        var tap = new Clip(1, loops: true)
            .MoveX("Glove", (0, 22), (0.35f, 0), (0.55f, 0), (1, 22)).MoveY("Glove", (0, -44), (0.35f, 0), (0.55f, 0), (1, -44))
            .Scale("fx-ring", (0.35f, 0.15f), (0.9f, 1)).Fade("fx-ring", (0.33f, 0), (0.36f, 1), (0.9f, 0))
            .Fade("hand", (0.33f, 1), (0.34f, 0), (0.56f, 0), (0.57f, 1))
            .Fade("hand-pressed", (0.32f, 0), (0.33f, 1), (0.57f, 1), (0.58f, 0))
            .Fade("fx-streak", (0, 0));
        // The glove climbs to 270 between 0.25 and 0.7 of the clip, and the streak grows over the
        // same span so that it trails the finger. It can grow along X because its parent is turned
        // by 90 degrees, and its left pivot keeps the lower end in place.
        var swipe = new Clip(1.3f, loops: true)
            .MoveY("Glove", (0, -20), (0.25f, 0), (0.7f, 270), (1, 280)).Fade("Glove", (0, 0.3f), (0.08f, 1), (0.88f, 1), (1, 0.3f))
            .ScaleX("fx-streak", (0.25f, 0), (0.7f, 1)).Fade("fx-streak", (0.7f, 1), (0.9f, 0))
            .Fade("hand", (0, 0)).Fade("fx-ring", (0, 0));
        var states = new StateGraph(HighlightTutorialPopupWindowLogic.TAP)
            .State(HighlightTutorialPopupWindowLogic.TAP, tap).On(HighlightTutorialPopupWindowLogic.TAP, StateGraph.Any)
            .State(HighlightTutorialPopupWindowLogic.SWIPE, swipe).On(HighlightTutorialPopupWindowLogic.SWIPE, StateGraph.Any);
        return Group("Hand",
            Picture("fx-ring", 200, 200),
            Group("Trail", Picture("fx-streak", 300, 56).Pivoted(Anchor.Left)).At(20, -40).Turned(90),
            Group("Glove", Glove("hand"), Glove("hand-pressed")).At(20, -26)).With(new Animator(states) { Unscaled = true });

        // The pivot is the point 80 across and 20 down in a 256-unit picture, so the glove is
        // placed and moved by its fingertip. Both pictures share it, which keeps the tip still
        // when they swap.
        static Node Glove(string picture) => Picture(picture, 200, 200).Pivoted(new Vector2(80 / 256f, 1 - 20 / 256f));
    }

    /// <summary>Tallow's bust, floating as a flame does.</summary>
    public static Node Floating(string picture, float size) => Icon(picture, size)
        .Playing(new Clip(2.2f, loops: true)
            .MoveY("", (0, 0), (0.5f, size * 0.03f), (1, 0)).Turn("", (0, -1.5f), (0.5f, 1.5f), (1, -1.5f)));

    /// <summary>
    /// The pop-in plays on the group and the floating on the portrait inside it, so the two clips
    /// do not drive the same node.
    /// </summary>
    private static Node Guide(string picture, string voice) => Group("Tallow",
            Picture("fx-glow", 640, 640).Tinted(Palette.Gold.WithAlpha(0.4f)).Glowing(),
            Floating(picture, 440))
        .Playing(new Clip(0.25f).Scale("", (0, 0.85f), (0.6f, 1.05f), (1, 1)))
        .With(new DialogueModel
        {
            name = "Tallow", backgroundName = Sprite.Named("signboard"), voice = Assets.Get<AbstractAudioClip>(voice),
        });
}
