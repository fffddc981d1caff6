/*
 * Checks when an AnimatorEvent sends its message as an Animator goes from Rest to Loop and back.
 * The message finds its receiver by node name, and the wrapper there raises the shared counter,
 * which is read once during the visit and once after leaving.
 */
namespace Tumblekeep.Game.Tests;

public sealed class AnimatorEventTests : IDisposable
{
    private readonly TestWorld game = new();
    private int calls;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last two numbers are the calls during 2.8 seconds in the state and after leaving it. The
    /// clip lasts one second, so a looping event at 0.5 fires at 0.5, 1.5 and 2.5.
    /// </summary>
    [Theory]
    [InlineData(AnimatorEvent.OnEvent.OnNormalizedTime, 0.5f, false, 1, 1)]
    [InlineData(AnimatorEvent.OnEvent.OnNormalizedTime, 0.5f, true, 3, 3)]
    [InlineData(AnimatorEvent.OnEvent.OnNormalizedTime, 7.5f, false, 1, 1)]
    [InlineData(AnimatorEvent.OnEvent.OnExitState, 0, false, 0, 1)]
    public void An_event_fires_at_its_moment_in_every_visit_to_its_state(
        AnimatorEvent.OnEvent moment, float delay, bool loopable, int during, int inAll)
    {
        Node.Create("Receiver").Add(new AnimatorMethodWrapper { action = () => calls++ });
        var graph = new StateGraph("Rest").On("Rest", "Loop").On("Loop", "Rest")
            .State("Loop", new Clip(1, loops: true), () => new AnimatorEvent
            {
                onEvent = moment, delay = delay, loopable = loopable,
                action = AnimatorEvent.DirectorActionType.SendMessage, receiverName = "Receiver",
                actionName = nameof(AnimatorMethodWrapper.InvokeMethodWrapper),
            });
        var animator = Node.Create("Sender").Add(new Animator(graph));

        for (var visit = 0; visit < 2; visit++)
        {
            // Counting restarts with each visit, so the second one shows that the event is armed
            // again.
            calls = 0;
            animator.SetTrigger("Loop");
            game.StepSeconds(2.8f);
            Assert.Equal(during, calls);
            animator.SetTrigger("Rest");
            game.Step();
            Assert.Equal(inAll, calls);
        }
    }
}
