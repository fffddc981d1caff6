namespace Tumblekeep.Templates;

/// <summary>The numbers that spring from a creature when its life changes.</summary>
public static class Counters
{
    [Template]
    public static Node EnemyHitCounter() => Counter(Color.Hex(0xffe9a0), Thrown());

    [Template]
    public static Node HitCounter() => Counter(Palette.Warning, Thrown());

    [Template]
    public static Node HealCounter() => Counter(Palette.Life, Pop().MoveY("Label", (0, 0), (0.3f, 70), (1, 120)));

    // Each number takes an arc of its own, so that a flurry of hits stays readable.
    private static Clip Thrown()
    {
        var (drift, height) = (Rng.Cosmetic.Range(-115f, 115f), Rng.Cosmetic.Range(50f, 130f));
        return Pop().MoveX("Label", (0, 0), (0.25f, drift * 0.7f), (1, drift)).MoveY("Label", (0, 0), (0.3f, height), (1, height - 45));
    }

    private static Clip Pop() => new Clip(0.95f)
        .Scale("Label", (0, 0.3f), (0.1f, 1.45f), (0.24f, 1), (0.8f, 1), (1, 0.6f))
        .Fade("Label", (0.8f, 1), (1, 0))
        .Event(1, nameof(CounterEffectController.AnimationEnded));

    private static Node Counter(Color color, Clip show)
    {
        const string Show = CounterEffectController.SHOW_TRIGGER;
        var waiting = new Clip(1).Fade("Label", (0, 0));
        var graph = new StateGraph("Wait").State("Wait", waiting).State(Show, show).On(Show, "Wait");
        var counter = new CounterEffectController { animator = new Animator(graph) };
        return Group("Counter", Label("", 84, color: color).Sorted(Layers.Numbers).Out(out counter.text)).With(counter.animator, counter);
    }
}
