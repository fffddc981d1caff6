/*
 * Provides small templates that other code builds by name: item tiles and chips, an alert badge
 * and a passing message. A bare Template attribute registers each under its method name, so
 * renaming a method breaks lookups such as "RewardTile" and "AmountChip".
 */
namespace Tumblekeep.Templates;

/// <summary>The small pieces that widgets create as they need them.</summary>
internal static class WidgetTemplates
{
    /// <summary>
    /// The slot picture is the root itself, which is what lets the mission popup replace its sprite
    /// after building.
    /// </summary>
    [Template]
    private static Node RewardTile()
    {
        var amount = new ItemAmountUIController();
        return Picture("slot-empty", 150, 150).Named("Reward").With(amount).Holding(
            Icon("coin", 104).At(0, 10).Out(out amount.image),
            Label("", 38, 136).At(0, -52).Out(out amount.text));
    }

    [Template]
    private static Node AmountChip()
    {
        var amount = new ItemAmountUIController();
        return Group("Amount",
                Picture("counter-pill").Stretched(left: 20),
                Icon("coin", 80).Pin(Anchor.Left, 36).Out(out amount.image),
                Label("", 38, 108).At(30, 1).Out(out amount.text))
            .Sized(200, 68).With(amount);
    }

    /// <summary>
    /// The bounce takes the first 0.42 of 1.8 seconds, about 0.76, and the badge then rests until
    /// the loop starts again.
    /// </summary>
    [Template]
    private static Node AlertBadge() => Picture("badge-alert", 58, 58).Holding(Label("!", 34).At(0, 1))
        .Playing(new Clip(1.8f, loops: true).Scale("", (0, 1), (0.1f, 1.22f), (0.2f, 0.96f), (0.3f, 1.1f), (0.42f, 1)));

    [Template]
    private static Node CentralMessage()
    {
        var message = new CentralPopupMessageController { destroyDelay = 2 };
        // A message goes one way: invisible in Idle, shown by the entry trigger, held after its
        // clip until the exit trigger. Exit leads to no other state; its last event tells the
        // controller that the message has gone. An exit trigger moves the graph only from Entry.
        var graph = new StateGraph("Idle")
            .State("Idle", new Clip(1).Fade("", (0, 0)))
            .State("Entry", new Clip(0.25f).Fade("", (0, 0), (0.5f, 1)).ScaleY("", (0, 0.4f), (0.7f, 1.08f), (1, 1)))
            .State("Exit", new Clip(0.22f).Fade("", (0, 1), (1, 0)).MoveY("", (0, 0), (1, 50))
                .Event<CentralPopupMessageController>(1, leaving => leaving.ExitAnimationEnd()))
            .On(CentralPopupMessageController.ENTRY_TRIGGER, from: "Idle")
            .On(CentralPopupMessageController.EXIT_TRIGGER, from: "Entry");
        return Group("Message",
                Picture("banner-strip", 1080, 240).Tinted(Palette.Plum),
                Label("", 46).Sized(920, 150).Set<Text>(text => text.Wraps = true).Out(out message.text))
            .With(message.animator = new Animator(graph) { Unscaled = true }, message);
    }
}
