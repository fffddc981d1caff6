/*
 * Runs a frame as a fixed order of phases over lists that members join and leave while the game
 * runs. Steps, routines, animators and tweens go first, so that layouts, late steps and drawing
 * work from their results. The phase lists and component starts call through Guard, so an
 * exception ends only the call that threw it.
 */
namespace Tumblekeep.Engine.Scenes;

public sealed partial class World
{
    internal Queue<Component> Unstarted { get; } = new();
    internal PhaseList<IStep> Steps { get; } = new(static item => item.Step());
    internal PhaseList<Animator> Animators { get; } = new(static item => item.Advance());
    internal PhaseList<Tween> Tweens { get; } = new(static item => item.Advance());
    internal PhaseList<ILayout> Layouts { get; } = new(static item => item.ArrangeTree());
    internal PhaseList<ILateStep> LateSteps { get; } = new(static item => item.LateStep());
    internal PhaseList<Routine> Routines { get; } = new(static item => item.Advance(endOfFrame: false));

    /// <summary>Routines, tweens and delayed calls that have not ended.</summary>
    public int PendingWork => Routines.Count + Tweens.Count;

    /// <summary>Runs one frame, drawing it into <paramref name="picture"/> when one is given.</summary>
    public void Step(float seconds, DrawList? picture = null)
    {
        current = this;
        Clock.Advance(seconds);
        Scenes.Advance();
        Audio.Advance();
        StartNewComponents();
        Input.Dispatch();
        Steps.Run();
        Routines.Run();
        Animators.Run();
        Tweens.Run();
        // Components that began running in the phases above get OnStart here, before they are
        // drawn.
        StartNewComponents();
        Layouts.Run();
        LateSteps.Run();
        if (picture != null) Stage.Draw(picture);
        // ForEach only skips the gaps left by ended routines; the next Run clears them.
        Routines.ForEach(static routine => routine.Advance(endOfFrame: true));
        RemoveDestroyed();
    }

    /// <summary>Runs game code so that its exception is logged and the frame goes on.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
        }
    }

    private void StartNewComponents()
    {
        // A component that begins running during another's OnStart joins this queue and starts in
        // the same loop.
        while (Unstarted.TryDequeue(out var component))
            component.NotifyStart();
    }
}
