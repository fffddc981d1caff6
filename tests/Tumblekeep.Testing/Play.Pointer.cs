namespace Tumblekeep.Testing;

public sealed partial class Play
{
    /// <summary>Waits until the windows are at rest and a node of that name is in reach, and clicks it.</summary>
    public Play Tap(string name) => Tap(Reach(name));

    public Play Tap(Node node) => Tap(Reach(node));

    public Play Tap(Vector2 point) => Hold(point, seconds: 0);

    /// <summary>Clicks where the node is, twice a frame for a moment, without waiting for anything in between.</summary>
    public Play Hammer(string name)
    {
        World.Input.Move(Reach(name));
        for (var click = 0; click < 60; click++)
        {
            World.Input.Press();
            World.Input.Release();
            Step(click % 2);
        }
        return this;
    }

    public Play Hold(Vector2 point, float seconds)
    {
        World.Input.Move(point);
        World.Input.Press();
        StepSeconds(Math.Max(seconds, FrameTime));
        World.Input.Release();
        Step();
        return this;
    }

    public Play Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        World.Input.Move(from);
        World.Input.Press();
        for (var frame = 0; frame <= frames; frame++)
        {
            World.Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        World.Input.Release();
        Step();
        return this;
    }

    public Play Escape()
    {
        World.Input.Back();
        Step();
        return this;
    }

    public Vector2 Reach(string name) => Reach(() => World.Roots.SelectMany(root => root.Tree()).Where(node => node.Name == name), name);

    public Vector2 Reach(Node node) => Reach(() => [node], node.Path);

    /// <summary>A screen point at which a press would land on the node or on something below it, if there is one just now.</summary>
    public Vector2? PointOn(Node node)
    {
        if (!node.IsActiveInWorld) return null;
        foreach (var catcher in node.GetAllInChildren<Renderer>().Where(renderer => renderer.CatchesPointer))
        {
            if (World.Stage.CameraOf(catcher.Node) is not { } camera) continue;
            var seen = camera.WorldToScreen(catcher.Node.TransformPoint(new Vector3(catcher.Area.Center, 0)));
            var point = new Vector2(seen.X, seen.Y);
            if (World.Stage.HitTest(point) is { } hit && node.Tree().Contains(hit)) return point;
        }
        return null;
    }

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? point = null;
        Until(() => Windows.IsReady && (point = candidates().Select(PointOn).FirstOrDefault(found => found != null)) != null,
            what: $"'{what}' to be in reach");
        return point!.Value;
    }
}
