/*
 * Follows nodes through their life in a world: placement, activation, destruction, scene changes,
 * reparenting and the caching of template prototypes. Probe records its callbacks in a list, so a
 * test can compare their exact order. The scene that one test loads is the Meadow template at the
 * end, found through the assembly given to GameContent.
 */
using System.Runtime.CompilerServices;

namespace Tumblekeep.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestWorld game = new(content: new GameContent(typeof(SceneTests).Assembly));
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tree_is_inert_until_placed_and_then_runs_its_life_cycle_in_order()
    {
        var root = new Node("root");
        var child = root.AddChild(new Node("child"));
        child.Add(new Probe(calls));
        Assert.Empty(calls);

        // Placing the root is what wakes the child's component; building the tree alone calls
        // nothing.
        root.Place();
        game.Step();
        root.Active = false;
        game.Step();
        root.Active = true;
        root.Destroy();
        // Checked before the next step, since destruction has to show at once and not at the end
        // of a frame.
        Assert.False(child.IsAlive());
        Assert.Null(Node.Find("child"));
        game.Step();

        // The step taken while inactive leaves no entry, and enabling again brings no second
        // start. Destroying an active node disables it first.
        Assert.Equal(["create", "enable", "start", "step", "disable", "enable", "disable", "destroy"], calls);
        Assert.Empty(game.World.Roots);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        Node.Create("faulty").Add(new Probe([]) { OnStep = () => throw new InvalidOperationException("boom") });
        Node.Create("sound").Add(new Probe(calls));

        // Step reports the failure only after the frame has run, so the probe created after the
        // faulty one must still have stepped.
        Assert.Contains("boom", Assert.Throws<GameFailure>(() => game.Step()).Message);
        Assert.Contains("step", calls);
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_what_is_kept()
    {
        // Kept sits under a parent that is not kept, and must end up as a root of its own when
        // that parent goes with the old scene.
        var (kept, dropped) = (Node.Create("kept", Node.Create("its parent")), Node.Create("dropped"));
        kept.KeepAcrossScenes();
        var load = game.World.Scenes.LoadAsync("Meadow");
        load.AllowActivation = false;
        game.Step(5);
        // While activation is held, progress stops at 0.9 and the old scene stays alive.
        Assert.Equal((0.9f, true), (load.Progress, dropped.IsAlive()));

        load.AllowActivation = true;
        game.Step();
        Assert.True(load.IsDone);
        Assert.Equal(["kept", "meadow"], game.World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Rectangles_follow_their_parents_and_reparenting_keeps_the_world_placement()
    {
        var frame = Node.Create("frame");
        (frame.Size, frame.Position, frame.LocalScale) = (new Vector2(400, 200), new Vector3(1000, 0, 0), new Vector3(2));
        var inner = Node.Create("inner", frame);
        inner.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        // The frame is 400 by 200 about its middle, so the inner corner is at -200 + 10 = -190 and
        // -100 + 40 = -60, doubled by the frame's scale.
        Assert.Equal(new Vector3(1000 - 2 * 190, 2 * -60, 0), inner.WorldPoint(Vector2.Zero));

        frame.Size = new Vector2(600, 200);
        // 600 less the margins of 10 and 30 gives 560, and the height stays 200 - 20 - 40 = 140.
        Assert.Equal(new Vector2(560, 140), inner.Size);

        var position = inner.Position;
        inner.SetParent(null);
        // Without its parent the node takes over the scale of 2 itself, so that its size in the
        // world does not change.
        Assert.Equal((position, new Vector3(2)), (inner.Position, inner.LocalScale));
    }

    [Fact]
    public void A_prototype_is_built_once_and_goes_with_its_template()
    {
        var kept = new Template("kept", () => new Node("kept"));
        Assert.Same(kept.Prototype, kept.Prototype);

        var dropped = ReadOnce();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(dropped.IsAlive, "the prototype of a template that is gone was kept");
        // This read also keeps the template reachable throughout the collections above.
        Assert.Equal("kept", kept.Prototype.Name);
    }

    // Apart, so that no local of the test holds the template.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ReadOnce() => new(new Template("once", () => new Node("once")).Prototype);

    private sealed class Probe(List<string> calls) : Component, IStep
    {
        public Action? OnStep { get; init; }

        /// <summary>
        /// A given action replaces the recording, so a probe with OnStep adds no 'step'.
        /// </summary>
        public void Step() => (OnStep ?? (() => calls.Add("step")))();

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }

    private static class Scenes
    {
        [Template]
        private static Node Meadow() => new("meadow");
    }
}
