/*
 * Runs an Animator through small state graphs and compares the callbacks, clip events and node
 * placements that result with expected ones. Run puts an animator on a new node, and Spy makes
 * state callbacks that append to the shared calls list, so its order is the order in which states
 * were entered and left. A frame lasts 0.25 seconds, so four steps make one second of play.
 */
namespace Tumblekeep.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld game = new(content: new GameContent()) { FrameTime = 0.25f };
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Triggers_wait_for_a_transition_and_are_taken_one_a_step_oldest_first()
    {
        var animator = Run(new StateGraph("Idle").State("A", () => Spy("A")).State("B", () => Spy("B")).State("C", () => Spy("C"))
            .On("C", from: "B").On("B", from: StateGraph.Any).On("A", from: StateGraph.Any));
        game.Step();
        // C can only be entered from B, so this oldest trigger is passed over while A and then B
        // are taken, and is kept until B is the current state.
        animator.SetTrigger("C");
        animator.SetTrigger("A");
        animator.SetTrigger("B");
        Assert.Empty(calls);

        game.Step();
        Assert.Equal(["enter A"], calls);
        game.Step(5);
        Assert.Equal(["enter A", "exit A", "enter B", "exit B", "enter C"], calls);
    }

    [Fact]
    public void A_callback_can_swap_and_restart_its_own_animator()
    {
        var second = new StateGraph("Waiting").State("Start", () => Spy("second")).On("Start", from: "Waiting");
        // Once the first callback has replaced the graph, the second one on the same state must
        // not run, and the old state records no exit.
        Run(new StateGraph("End").State("End", () => Spy("first", animator =>
        {
            animator.Graph = second;
            animator.SetTrigger("Start");
        }), () => Spy("stale")));

        game.Step(4);
        Assert.Equal(["enter first", "enter second"], calls);
    }

    /// <summary>
    /// The looping case expects what 0.25 seconds holds of a 0.1 second clip: 2.5 passes, so three
    /// starts and two ends. Event places are fractions of the clip, and they fire in order of time
    /// although they are added in reverse.
    /// </summary>
    [Theory]
    [InlineData(false, "start end")]
    [InlineData(true, "start end start end start")]
    public void Events_fire_once_a_pass_even_when_a_frame_skips_over_them(bool loops, string expected)
    {
        Run(StateGraph.Playing(new Clip(0.1f, loops).Event(0.99f, _ => calls.Add("end")).Event(0, _ => calls.Add("start"))));
        game.Step(2);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_clip_overlays_the_placement_and_fades_back_to_rest()
    {
        var animator = Run(new StateGraph("Raised")
            .State("Raised", new Clip(1).MoveY("arm", (0, 100)))
            .On("Rest", from: "Raised", fade: 1));
        var arm = Node.Create("arm", animator.Node);
        arm.LocalPosition = new Vector3(0, 10, 0);
        game.Step();
        Assert.Equal(110, arm.Position.Y);

        animator.SetTrigger("Rest");
        game.Step(2);
        // Half of the one second fade has passed, so half of the clip's 100 is left on top of the
        // resting 10.
        Assert.Equal((60, true), (arm.Position.Y, animator.IsInTransition));
        game.Step(2);
        Assert.Equal((10, false), (arm.Position.Y, animator.IsInTransition));
    }

    private static Animator Run(StateGraph graph) => Node.Create("runner").Add(new Animator(graph));

    private Callback Spy(string name, Action<Animator>? onEnter = null) => new(calls, name, onEnter);

    private sealed class Callback(List<string> calls, string name, Action<Animator>? onEnter) : StateCallback
    {
        public override void OnEnter(Animator animator)
        {
            // Recorded before the action runs, so that whatever the action sets off is listed
            // after this entry.
            calls.Add($"enter {name}");
            onEnter?.Invoke(animator);
        }

        public override void OnExit(Animator animator) => calls.Add($"exit {name}");
    }
}
