/*
 * Checks routines, delays, tweens and curves against a world that moves only when Step is called,
 * by a quarter of a second a frame. Since the clock is fixed, the tests can name the exact frame
 * or position at which work must resume, stop or end.
 */
using System.Collections;

namespace Tumblekeep.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly TestWorld game = new(content: new GameContent()) { FrameTime = 0.25f };
    private readonly Component owner = Node.Create("owner").Add<Mask>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_routine_resumes_on_the_frame_each_wait_ends()
    {
        List<int> frames = [];
        owner.StartRoutine(Steps());
        game.Step(12);
        // At 0.25 s a frame: null resumes on frame 1, half a second later is frame 3, the end of
        // the frame is still 3, the condition holds on 6, and the nested routine's two nulls lead
        // to 8.
        Assert.Equal([0, 1, 3, 3, 6, 8], frames);

        IEnumerator Steps()
        {
            foreach (var wait in new object?[] { null, Wait.Seconds(0.5f), Wait.EndOfFrame, Wait.Until(() => Time.Frame >= 6), TwoFrames() })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }
            frames.Add(Time.Frame);
        }

        static IEnumerator TwoFrames() => new object?[2].GetEnumerator();
    }

    [Theory]
    [InlineData("pause", "unscaled tween", "real wait")]
    [InlineData("deactivate", "unscaled tween", "delay")]
    [InlineData("destroy")]
    public void Waiting_work_stops_with_its_time_or_its_owner(string mishap, params string[] expected)
    {
        List<string> done = [];
        owner.StartRoutine(After(Wait.RealSeconds(0.75f), "real wait"));
        owner.StartRoutine(After(Wait.Seconds(0.75f), "wait"));
        owner.Node.TweenScale(Vector3.Zero, 0.5f).Unscaled().OnComplete(() => done.Add("unscaled tween"));
        owner.Delay(1, () => done.Add("delay"));

        // A pause holds back scaled time only. An inactive node stops its routines but not its
        // tween or delay, and destroying it ends all four.
        if (mishap == "pause") Time.Pace = 0;
        else if (mishap == "deactivate") owner.Node.Active = false;
        else owner.Node.Destroy();
        game.Step(8);
        Assert.Equal(expected, done);

        IEnumerator After(Wait wait, string what)
        {
            yield return wait;
            done.Add(what);
        }
    }

    [Fact]
    public void A_path_starts_where_the_node_is_after_the_delay_and_keeps_an_even_pace()
    {
        var completions = 0;
        owner.Node.TweenPath([new(100, 300, 0), new(200, 300, 0)], seconds: 1).Eased(Ease.Linear).After(0.5f).OnComplete(() => completions++);
        game.Step();
        owner.Node.Position = new Vector3(100, 0, 0);
        game.Step(3);
        // Four frames make 1 s, of which 0.5 s is the delay. Half of the 400 units from (100, 0)
        // by way of (100, 300) to (200, 300) is 200.
        Assert.Equal(new Vector3(100, 200, 0), owner.Node.Position);
        game.Step(6);
        Assert.Equal((new Vector3(200, 300, 0), 1, 0), (owner.Node.Position, completions, game.World.PendingWork));
    }

    [Fact]
    public void A_keyed_curve_meets_its_keys_without_overshooting_them()
    {
        // The steep rise to 0.9 followed by a gentle one to 1 is where a smooth curve would tend
        // to swing past its keys.
        var curve = new Curve((0, 0), (0.1f, 0.9f), (0.5f, 1), (1, 0));
        Assert.Equal(0.9f, curve.Evaluate(0.1f));
        // Runs from -0.05 to 1.04, so times before the first key and after the last are covered
        // too.
        Assert.All(Enumerable.Range(-5, 110), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1));
    }
}
