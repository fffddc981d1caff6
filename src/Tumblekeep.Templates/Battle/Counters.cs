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
    private static Clip Thrown() => Thrown(Pop(), Rng.Cosmetic.Range(-115f, 115f), Rng.Cosmetic.Range(50f, 130f));

    // The enemies' numbers take three arcs in turn, a step lower each, so that the strokes of a skill, which land a fifth of a second
    // apart, stay apart: each number is up and out of the way within that fifth, before the next one pops where it started, and none
    // rises through one already up. A run of numbers begins again at the top once the last has faded. The numbers of one frame share
    // an arc, being on different enemies; a little jitter keeps a long fight from looking mechanical.
    private static readonly (float Drift, float Height)[] Arcs = [(-100, 240), (100, 140), (0, 20)];

    private const float Life = 0.95f;

    private static Clip ThrownApart()
    {
        var run = World.Local<ArcRun>();
        if (run.Frame != Time.Frame)
        {
            run.Arc = Time.Now - run.Last > Life ? 0 : (run.Arc + 1) % Arcs.Length;
            (run.Frame, run.Last) = (Time.Frame, Time.Now);
        }

        var (drift, height) = Arcs[run.Arc];
        return Thrown(Pop(1.25f), drift + Rng.Cosmetic.Range(-10f, 10f), height + Rng.Cosmetic.Range(-3f, 3f), rise: 0.2f, fall: 30);
    }

    private static Clip Thrown(Clip pop, float drift, float height, float rise = 0.3f, float fall = 45) =>
        pop.MoveX("Label", (0, 0), (rise - 0.05f, drift * 0.7f), (1, drift)).MoveY("Label", (0, 0), (rise, height), (1, height - fall));

    private sealed class ArcRun
    {
        public int Frame = -1;
        public int Arc;
        public float Last = float.NegativeInfinity;
    }

    private static Clip Pop(float peak = 1.45f) => new Clip(Life)
        .Scale("Label", (0, 0.3f), (0.1f, peak), (0.24f, 1), (0.8f, 1), (1, 0.6f))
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
