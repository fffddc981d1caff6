/*
 * Runs a component's steps as a stack of enumerators, innermost on top. Start adds the routine to
 * the current world and runs it at once to its first wait; each Advance then tests that wait and
 * resumes when it is over. The routine leaves the world's list once its steps end or throw, or its
 * owner is lost.
 */
using System.Collections;

namespace Tumblekeep.Engine.Timing;

/// <summary>Steps that run over several frames on behalf of a component.</summary>
public sealed class Routine
{
    private readonly Component owner;
    /// <summary>
    /// Any change in this count orphans the routine, even if the owner is active again by the next
    /// advance.
    /// </summary>
    private readonly int ownerDeactivations;
    private readonly Stack<IEnumerator> stack = new();
    private object? awaited;
    private float waited;
    private int yieldFrame;

    private Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        ownerDeactivations = owner.Node.Deactivations;
        stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    private bool IsOrphaned => owner.IsDestroyed || owner.Node.Deactivations != ownerDeactivations;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        World.Current.Routines.Remove(this);
    }

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        World.Current.Routines.Add(routine);
        World.Guard(routine, static started => started.Resume());
        return routine;
    }

    internal void Advance(bool endOfFrame)
    {
        if (IsOrphaned) Stop();
        else if (endOfFrame ? awaited == Wait.EndOfFrame : WaitIsOver()) Resume();
    }

    /// <summary>
    /// The frame test comes first, so the yielding frame adds nothing to waited: 0.5 seconds at 0.2
    /// a frame ends on the third frame after.
    /// </summary>
    private bool WaitIsOver() => yieldFrame != Time.Frame && awaited != Wait.EndOfFrame && awaited switch
    {
        Routine other => other.IsDone,
        Wait { Condition: { } condition } => condition(),
        Wait wait => (waited += wait.IsUnscaled ? Time.UnscaledDelta : Time.Delta) >= wait.Duration,
        _ => true,
    };

    private void Resume()
    {
        var waits = false;
        try
        {
            waits = RunToNextWait();
        }
        finally
        {
            // Still false when a step throws, so a failed routine is removed too.
            if (!waits) Stop();
        }
    }

    private bool RunToNextWait()
    {
        // Goes round without waiting when nested steps start or end, or a yielded routine is
        // already done.
        while (!IsDone && !IsOrphaned && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
            else if (steps.Current is not Routine { IsDone: true })
            {
                (awaited, waited, yieldFrame) = (steps.Current, 0, Time.Frame);
                return true;
            }
        }
        return false;
    }
}
