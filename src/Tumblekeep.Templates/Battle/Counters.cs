namespace Tumblekeep.Templates;

/// <summary>The numbers that spring from a creature when its life changes.</summary>
public static class Counters
{
    [Template]
    public static Node EnemyHitCounter() => Counter(Color.Hex(0xffe9a0), ThrownApart());

    [Template]
    public static Node HitCounter() => Counter(Palette.Warning, Thrown());

    [Template]
    public static Node HealCounter() => Counter(Palette.Life, Pop().MoveY("Label", (0, 0), (0.3f, 70), (1, 120)));

    // Each number takes an arc of its own, so that a flurry of hits stays readable. The Keeper's stay on his figure.
    private static Clip Thrown() => Thrown(Rng.Cosmetic.Range(-115f, 115f), Rng.Cosmetic.Range(50f, 130f));

    // The enemies' numbers take three arcs in turn, left, right and middle, each at its own height, so that the strokes of a skill,
    // which land a fifth of a second apart, stay apart. The numbers of one frame share an arc, being on different enemies; a little
    // jitter keeps a long fight from looking mechanical.
    private static readonly (float Drift, float Height)[] Arcs = [(-125, 95), (125, 60), (0, 140)];

    private static Clip ThrownApart()
    {
        var turn = World.Local<ArcTurn>();
        if (turn.Frame != Time.Frame) (turn.Frame, turn.Arc) = (Time.Frame, (turn.Arc + 1) % Arcs.Length);
        var (drift, height) = Arcs[turn.Arc];
        return Thrown(drift + Rng.Cosmetic.Range(-15f, 15f), height + Rng.Cosmetic.Range(-10f, 10f));
    }

    private static Clip Thrown(float drift, float height) =>
        Pop().MoveX("Label", (0, 0), (0.25f, drift * 0.7f), (1, drift)).MoveY("Label", (0, 0), (0.3f, height), (1, height - 45));

    private sealed class ArcTurn
    {
        public int Frame = -1;
        public int Arc;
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
