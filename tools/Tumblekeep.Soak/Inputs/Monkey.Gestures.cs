/*
 * Turns random numbers into pointer gestures, escapes, pauses and restarts. DoAnything chooses the
 * kind of input, UseAnyTarget or AnyPoint the place, and UsePointer the gesture, which Input
 * receives as an action with its name. The gestures draw their own details from the same random
 * stream, so adding or reordering a draw changes what a seed replays.
 */
namespace Tumblekeep.Soak;

// Each gesture is one that the desktop program can produce: in a frame the pointer moves once, and goes down and up at most once.
internal sealed partial class Monkey
{
    private PointerInput Pointer => game.World.Input;

    private void DoAnything()
    {
        // One draw decides, so the limits are cumulative: 4% escape, 1% minimise, 20% a blind
        // point and 75% a target.
        var dice = random.Value;
        if (dice < 0.04f) Input("escape", null, () => game.Escape());
        else if (dice < 0.05f) Input("minimise", null, Minimise);
        else if (dice < 0.25f) UsePointer(AnyPoint(), "blindly");
        else UseAnyTarget();
    }

    private void UseAnyTarget(Func<Node, bool>? isAllowed = null)
    {
        var targets = game.World.FindAll<Component>()
            .Where(component => component is IPointerClick or IPointerDown or IDrag && component.IsRunning)
            .Select(component => component.Node)
            .Where(isAllowed ?? (_ => true))
            .ToList();

        // Most targets lie under a popup; a press at one of those is as good as a blind one.
        var top = Play.Windows.CurrentPopup?.InstanceObject?.Tree().ToHashSet();
        // If the popup holds no target, the full list stays in use.
        if (top != null && random.Value < 0.7f && targets.FindAll(top.Contains) is [_, ..] inPopup) targets = inPopup;
        for (var tries = 0; tries < 4 && targets.Count > 0; tries++)
        {
            var target = random.Pick(targets);
            if (game.PointOn(target) is not { } point) continue;
            UsePointer(point, target.Name);
            return;
        }
        // A blind press could land on a node that the filter excludes, so a filtered call turns
        // the wheel instead.
        if (isAllowed == null) UsePointer(AnyPoint(), "blindly");
        else Input("wheel", null, Wheel);
    }

    private void UsePointer(Vector2 point, string what)
    {
        var where = $"{what} {point:F0}";
        // Of twenty equal chances, nine click, four double-click, three drag, two hold, one is
        // interrupted and one turns the wheel.
        switch (random.Range(0, 20))
        {
            case < 9: Input("click", where, () => Click(point)); break;
            case < 13: Input("double_click", where, () => DoubleClick(point)); break;
            case < 15:
                Input("drag", where, () => game.Drag(point, point + new Vector2(random.Range(-80f, 80f), 300), random.Range(1, 5)));
                break;
            case < 16: Input("drag", where, () => game.Drag(point, AnyPoint(), random.Range(1, 8))); break;
            case < 18: Input("long_press", where, () => game.Hold(point, random.Range(0.3f, 1.4f))); break;
            case < 19: Input("interrupted_press", where, () => InterruptedPress(point)); break;
            default: Input("wheel", where, Wheel); break;
        }
    }

    // A little beyond the canvas too, where the window has bars.
    private Vector2 AnyPoint() => Screen.Size * new Vector2(random.Range(-0.03f, 1.03f), random.Range(-0.03f, 1.03f));

    private void Click(Vector2 point)
    {
        Pointer.Move(point);
        Pointer.Press();
        // With no step here, the press and the release fall in the same frame.
        game.Step(random.Range(0, 2));
        Pointer.Release();
        game.Step();
    }

    private void DoubleClick(Vector2 point)
    {
        Click(point);
        // Click ends with a step, so even with none added here the second press comes in a later
        // frame than the first release.
        game.Step(random.Range(0, 3));
        Click(point);
    }

    /// <summary>Holds the button down while something else happens.</summary>
    private void InterruptedPress(Vector2 point)
    {
        Pointer.Move(point);
        Pointer.Press();
        game.Step();
        if (random.Value < 0.5f) Pointer.Move(point + new Vector2(0, 200));
        if (random.Value < 0.5f) AwaitSeam();
        else if (random.Value < 0.3f) Minimise();
        else Pointer.Back();
        game.Step(random.Range(0, 8));
        // Whatever interrupted the press, the button is let go, so the next input starts with it
        // up.
        Pointer.Release();
        game.Step();
    }

    private void Wheel()
    {
        Pointer.Wheel(random.Range(-3f, 3f));
        game.Step();
    }

    private void Minimise()
    {
        game.World.SetPaused(true);
        // The clock moves while the world is paused, so up to ten minutes pass without a frame.
        game.Calendar.Now += TimeSpan.FromSeconds(random.Range(0, 600));
        game.World.SetPaused(false);
        game.Step();
    }

    private void Restart() => Input("restart", null, () => auditor.AcrossRestart(() =>
    {
        // Zero is listed twice, so a third of restarts take no time; -90 sets the clock back.
        game.Restart(whileClosed: () => game.Calendar.Now += TimeSpan.FromMinutes(random.Pick<int>([-90, 0, 0, 1, 10, 600])));
        game.Until(() => VEXManager.isReady);
    }));
}
