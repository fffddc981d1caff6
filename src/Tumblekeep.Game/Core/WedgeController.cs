namespace Tumblekeep.Game.Core;

/// <summary>A hook of a <see cref="WedgeController"/>. It holds the flow until it calls <paramref name="isDoneCallback"/>, exactly once.</summary>
public delegate void Wedge(Action isDoneCallback, object?[] _params);

/// <summary>A named point in a flow where others insert steps, run one after another by ascending priority.</summary>
public sealed class WedgeController(string name)
{
    public const int DEFAULT_PRIORITY = 999;

    private List<PriorityWedge> wedges = [];
    private int index;

    // A continuation may start the next pass before its own has wound up, so passes are counted rather than flagged.
    private int openPasses;

    /// <summary>Raised at the end of every pass, after its continuation.</summary>
    public event Action? OnInvokeWedgeFinished;

    public bool isInvoking => openPasses > 0;

    /// <summary>A hook added during a pass runs at the end of that pass, whatever its priority.</summary>
    public void AddWedge(Wedge wedge, int priority = DEFAULT_PRIORITY)
    {
        if (Find(wedge) != null)
        {
            Trace($"The Wedge {nameof(Wedge)} that you want to add, was currently in the controller");
            return;
        }

        if (isInvoking)
            Trace($"This WedgeController is currently doing an invoke, this new wedge {nameof(Wedge)} will be called at the end of the invocation ");
        wedges.Add(new PriorityWedge(priority, wedge));
    }

    public void RemoveWedge(Wedge wedge)
    {
        if (Find(wedge) is not { } entry) return;
        if (!isInvoking)
        {
            wedges.Remove(entry);
            return;
        }

        Trace($"This WedgeController is currently doing an invoke, this wedge {nameof(Wedge)} will be removed at the end of the invocation"
            + " and will not be called from now");
        entry.toRemove = true;
    }

    /// <summary>Runs a pass and then the callback. Start one only when the last has finished, or from its callback.</summary>
    public void InvokeWedges(Action? callback, params object?[] _params)
    {
        openPasses++;
        DeleteRemoved();
        if (wedges.Count > 1) wedges = [.. wedges.OrderBy(entry => entry.priority)];
        RecursiveWedge(callback, _params);
    }

    public override string ToString() => name;

    private static void Trace(string message) => Debug.Log(message, Color.Red);

    private void RecursiveWedge(Action? callback, object?[] _params)
    {
        while (index < wedges.Count && wedges[index].toRemove) index++;
        if (index >= wedges.Count)
        {
            FinishPass(callback);
            return;
        }

        wedges[index].wedge(() =>
        {
            index++;
            RecursiveWedge(callback, _params);
        }, _params);
    }

    private void FinishPass(Action? callback)
    {
        index = 0;
        try
        {
            callback?.Invoke();
            OnInvokeWedgeFinished?.Invoke();
        }
        finally
        {
            // Deleting entries under a pass that is still waiting would make it skip a hook.
            if (--openPasses == 0) DeleteRemoved();
        }
    }

    private PriorityWedge? Find(Wedge wedge) => wedges.Find(entry => entry.wedge == wedge);

    private void DeleteRemoved() => wedges.RemoveAll(static entry => entry.toRemove);

    private sealed class PriorityWedge(int priority, Wedge wedge)
    {
        public readonly int priority = priority;
        public readonly Wedge wedge = wedge;
        public bool toRemove;
    }
}
