/*
 * Checks how a WedgeController runs its hooks: in order of priority, one after another, each going
 * on only when the hook before it calls done. The hooks write marks into calls, and Holding parks
 * its done in held so that a test can act while a pass is open. xUnit makes a new instance of the
 * class for each test, so these fields start empty.
 */
namespace Tumblekeep.Game.Tests.Core;

public sealed class WedgeControllerTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly WedgeController chain = new("test");
    private readonly Queue<Action> held = [];
    private string calls = "";

    public void Dispose() => game.Dispose();

    [Fact]
    public void HooksRunOnceEachByPriorityAndThenInTheOrderAdded()
    {
        var twice = Hook('a');
        chain.AddWedge(twice);
        chain.AddWedge(Hook('b'), 5);
        chain.AddWedge(Hook('c'));
        chain.AddWedge(Hook('d'), 1);
        // Adding the same delegate again changes nothing, not even its priority: at 0 it would run
        // first, but the result is "dbac", with d at 1, b at 5, then a and c at the default. The
        // continuation's "." comes before the finished event's "!".
        chain.AddWedge(twice, 0);
        chain.OnInvokeWedgeFinished += () => calls += "!";
        Run();
        Assert.Equal("dbac.!", calls);
    }

    [Fact]
    public void ChangesDuringAPassWaitTheirTurn()
    {
        var (removed, putBack) = (Hook('r'), Hook('p'));
        chain.AddWedge(Holding, 5);
        chain.AddWedge(removed);
        chain.AddWedge(putBack);
        chain.AddWedge(Hook('z'));
        Run();
        // While Holding keeps the pass open, n joins at its end despite priority 0, and leads only
        // in the next pass. The removed r runs in neither, nor does p, although it was added again
        // after its removal.
        chain.AddWedge(Hook('n'), 0);
        chain.RemoveWedge(removed);
        chain.RemoveWedge(putBack);
        chain.AddWedge(putBack);
        chain.RemoveWedge(Holding);
        Assert.True(chain.isInvoking && calls == "");

        held.Dequeue()();
        Run();
        Assert.Equal("zn.nz.", calls);
        Assert.False(chain.isInvoking);
    }

    [Fact]
    public void PassesThatOverlapOrFollowFromAContinuationEachRunEveryHook()
    {
        chain.AddWedge(Holding);
        chain.AddWedge((done, arguments) =>
        {
            calls += arguments[0];
            done();
        });
        // Pass 3 is requested by the continuation of pass 1, when 2 is already waiting, so the
        // order is 123. Each pass parks one done, and the loop releases them one by one.
        chain.InvokeWedges(() => chain.InvokeWedges(null, 3), 1);
        chain.InvokeWedges(null, 2);
        while (held.TryDequeue(out var release))
        {
            Assert.True(chain.isInvoking);
            release();
        }
        Assert.Equal("123", calls);
        Assert.False(chain.isInvoking);
    }

    private void Run() => chain.InvokeWedges(() => calls += ".");

    private void Holding(Action done, object?[] arguments) => held.Enqueue(done);

    private Wedge Hook(char mark) => (done, _) =>
    {
        calls += mark;
        done();
    };
}
