/*
 * Builds a hero's card: portrait, frame, element badge, advantage marks, and the skill button with
 * its cost. Build creates the CardRenderer first, and each Out stores a part in it for later
 * changes. The button's look is driven by the graph from ButtonStates, whose animator sits on the
 * button and not on the card, so its clips reach only Face, Shine and the button itself. The cost
 * label is a sibling of the button and does not scale with it.
 */
namespace Tumblekeep.Templates;

/// <summary>The card under a die in the tray.</summary>
public static class HeroCard
{
    private const float ButtonY = -92;

    public static Node Build()
    {
        var card = new CardRenderer { powerUpAnimator = new Animator(ButtonStates()) };
        return Group("Card",
            Picture("card-back-ember").Out(out card.characterBackground),
            Group("Window", Icon("hero-kessa", 244).At(-5, 16).Out(out card.character)).Sized(184, 240).With(new Mask()),
            Picture("card-frame-ember").Out(out card.stroke),
            Icon("badge", 72).At(-70, 100).Holding(Icon("element-ember", 50).Out(out card.element)),
            Mark("Strong", 0, Palette.Life).Out(out card.stronger),
            Mark("Weak", 180, Palette.Warning).Out(out card.weaker),
            Picture("bar-track", 188, 66).At(0, ButtonY).Out(out card.powerUpBackground),
            Picture("bar-fill-energy", 188, 66).At(0, ButtonY).Tinted(new Color(0.5f, 0.52f, 0.75f)).Out(out card.powerUpBar),
            Group("Skill button",
                Picture("fx-glow", 330, 190).Tinted(Palette.PaleGold).Glowing().Named("Shine"),
                Picture("button-green", 196, 80).Set<Image>(image => image.SliceScale = 0.53f).Named("Face").At(0, -4))
                .At(0, ButtonY).With(card.powerUpAnimator).Out(out card.powerUpButton),
            Label("", 34, width: 52).At(54, ButtonY + 1).Out(out card.skillCostText)
                .Holding(Label("Skill", 29).At(-98, 0), Icon("energy", 38).At(-43, 0))).With(card);
    }

    /// <summary>
    /// Both marks use the same upward arrow, turned by 180 for the weak one. They share one place
    /// and start hidden, so only one should be shown at a time.
    /// </summary>
    private static Node Mark(string name, float turn, Color color) => Icon("badge", 72).Named(name).At(70, 100).Hidden()
        .Holding(Icon("icon-up", 58).Tinted(color).Turned(turn)
            .Playing(new Clip(0.9f, loops: true).MoveY("", (0, -3), (0.5f, 5), (1, -3))));

    /// <summary>
    /// A pulse may interrupt any state, and its last key updates the skill counter. It then falls
    /// back to the unusable look by itself. The idle state can be entered only from there, so the
    /// glow returns after the pulse has ended, not during it.
    /// </summary>
    private static StateGraph ButtonStates() => new StateGraph(CardRenderer.NONUSABLE_TRIGGER)
        .State(CardRenderer.NONUSABLE_TRIGGER, new Clip(0.1f).Tint("Face", (0, new Color(0.52f, 0.42f, 0.8f))).Fade("Shine", (0, 0)))
        .State(CardRenderer.IDLE_TRIGGER, new Clip(1.3f, loops: true)
            .Fade("Shine", (0, 0.2f), (0.5f, 0.85f), (1, 0.2f)).Scale("Face", (0, 1), (0.5f, 1.04f), (1, 1)))
        .State(CardRenderer.PULSATE_TRIGGER, new Clip(0.25f).Scale("", (0, 0.9f), (0.4f, 1.25f), (1, 1))
            .Event<CardRenderer>(1, card => card.UpdateSkillCounter()))
        .On(CardRenderer.PULSATE_TRIGGER, StateGraph.Any)
        .On(CardRenderer.IDLE_TRIGGER, CardRenderer.NONUSABLE_TRIGGER, fade: 0.15f)
        .On(CardRenderer.NONUSABLE_TRIGGER, CardRenderer.IDLE_TRIGGER, fade: 0.15f)
        .After(CardRenderer.PULSATE_TRIGGER, CardRenderer.NONUSABLE_TRIGGER, fade: 0.1f);
}
