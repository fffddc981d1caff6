/*
 * Moves the animator on by one step. A step either enters a state, asked for through request or
 * found by NextTransition, or moves the clip's time on; then it poses the rig, raises the clip's
 * events and calls OnStep. Callbacks and events may call back into the animator, so the step
 * checks visit and request after them and stops once either shows a change.
 */
namespace Tumblekeep.Engine.Animation;

public sealed partial class Animator
{
    private GraphState? state;
    private Request? request;
    private float fadeSeconds;
    private float fadeElapsed;
    private float eventsRaisedUpTo;

    // Counts entries and resets. A callback may restart the animator, and the step that called it must then let go.
    private int visit;

    /// <summary>Takes a step of no time now, so that a state asked for is entered.</summary>
    public void Evaluate() => Advance(0);

    internal void Advance() => Advance((Unscaled ? Time.UnscaledDelta : Time.Delta) * Speed);

    private void Advance(float seconds)
    {
        if (graph == null) return;
        if ((request ?? NextTransition(graph)) is { } next)
        {
            request = null;
            if (!Enter(next)) return;
        }
        else if (state!.Clip is { } playing)
        {
            NormalizedTime += seconds * stateSpeeds.GetValueOrDefault(state.Name, 1) / playing.Seconds;
        }

        var (current, thisVisit) = (state!, visit);
        fadeElapsed += seconds;
        rig.Apply(
            current.Clip is { Loops: true } ? NormalizedTime % 1 : Math.Min(NormalizedTime, 1),
            blend: fadeSeconds > 0 ? fadeElapsed / fadeSeconds : 1);
        if (current.Clip is { } clip) RaiseEvents(clip, thisVisit);
        if (!Holds(thisVisit)) return;
        foreach (var callback in Callbacks[current])
            if (Holds(thisVisit))
                callback.OnStep(this);
    }

    private bool Holds(int thisVisit) => visit == thisVisit && request == null;

    private Request? NextTransition(StateGraph graph)
    {
        if (state == null) return new Request(graph.Entry, 0, 0);
        // The oldest trigger that a transition can use wins, before conditions are looked at. The
        // others stay set.
        for (var i = 0; i < triggers.Count; i++)
            foreach (var transition in graph.Transitions)
                if (transition.Trigger == triggers[i] && transition.Leaves(state))
                {
                    triggers.RemoveAt(i);
                    return new Request(transition.To, 0, transition.Fade);
                }

        foreach (var transition in graph.Transitions)
            if (transition.Condition != null && transition.Leaves(state) && transition.Condition(this))
                return new Request(transition.To, 0, transition.Fade);
        return null;
    }

    private bool Enter(Request next)
    {
        var thisVisit = ++visit;
        foreach (var callback in state == null ? [] : Callbacks[state])
            callback.OnExit(this);
        // Only a reset or another entry stops this one. A Play from OnExit waits in request: this
        // state is still entered, and the next step takes up the request.
        if (visit != thisVisit) return false;

        state = next.State;
        NormalizedTime = state.Clip == null ? 1 : next.StartTime;
        // Only events later than this mark are raised, so -1 lets in one at time 0, while a start
        // at 0.5 skips those up to and including 0.5.
        eventsRaisedUpTo = next.StartTime > 0 ? next.StartTime : -1;
        (fadeSeconds, fadeElapsed) = (next.Fade, 0);
        rig.Bind(Node, state.Clip);
        foreach (var callback in Callbacks[state])
            if (visit == thisVisit)
                callback.OnEnter(this);
        return Holds(thisVisit);
    }

    private void RaiseEvents(Clip clip, int thisVisit)
    {
        var (from, to) = (eventsRaisedUpTo, NormalizedTime);
        // Moved before raising, so that an event that steps the animator again does not raise the
        // same ones twice.
        eventsRaisedUpTo = to;
        // From 0.9 to 2.1 a looping clip covers passes 0 to 2, so an event at 0.05 is raised at
        // 1.05 and 2.05. Without looping only pass 0 counts.
        var (firstPass, lastPass) = clip.Loops ? (Math.Max((int)from, 0), (int)to) : (0, 0);
        for (var pass = firstPass; pass <= lastPass; pass++)
            foreach (var (time, raise) in clip.Events)
                if (pass + time > from && pass + time <= to && Holds(thisVisit))
                    raise(Node);
    }

    private readonly record struct Request(GraphState State, float StartTime, float Fade);
}
