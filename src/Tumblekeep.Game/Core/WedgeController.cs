namespace Tumblekeep.Game.Core;

/// <summary>
/// A hook of a <see cref="WedgeController"/>. It holds the flow until it calls <paramref name="isDoneCallback"/>, exactly once.
/// </summary>
public delegate void Wedge(Action isDoneCallback, object?[] _params);

/// <summary>A named point in a flow where others insert steps, run one after another by ascending priority.</summary>
public sealed class WedgeController(string name)
{
    public const int DEFAULT_PRIORITY = 999;

    private readonly List<PriorityWedge> wedges = [];

    // The hooks that each open pass has yet to run. Passes overlap when, say, a second blow lands while the first is being shown.
    private readonly List<Queue<PriorityWedge>> passes = [];

    /// <summary>Raised at the end of every pass, after its continuation.</summary>
    public event Action? OnInvokeWedgeFinished;

    public bool isInvoking => passes.Count > 0;

    /// <summary>A hook added during a pass runs at the end of that pass, whatever its priority.</summary>
    public void AddWedge(Wedge wedge, int priority = DEFAULT_PRIORITY)
    {
        if (Find(wedge) != null)
        {
            Trace($"The Wedge {nameof(Wedge)} that you want to add, was currently in the controller");
            return;
        }

        if (isInvoking)
            Trace($"This WedgeController is currently doing an invoke, this new wedge {nameof(Wedge)} "
                + "will be called at the end of the invocation ");
        var entry = new PriorityWedge(priority, wedge);
        wedges.Add(entry);
        foreach (var pass in passes) pass.Enqueue(entry);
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

    /// <summary>Runs a pass and then the callback. Every hook gets the same arguments.</summary>
    public void InvokeWedges(Action? callback, params object?[] _params)
    {
        DeleteRemoved();
        var pass = new Queue<PriorityWedge>(wedges.OrderBy(entry => entry.priority));
        passes.Add(pass);
        RecursiveWedge(pass, callback, _params);
    }

    public override string ToString() => name;

    private static void Trace(string message) => Debug.Log(message, Color.Red);

    private void RecursiveWedge(Queue<PriorityWedge> pass, Action? callback, object?[] _params)
    {
        while (pass.TryDequeue(out var entry))
        {
            if (entry.toRemove) continue;
            entry.wedge(() => RecursiveWedge(pass, callback, _params), _params);
            return;
        }

        try
        {
            callback?.Invoke();
            OnInvokeWedgeFinished?.Invoke();
        }
        finally
        {
            DeleteRemoved();
            passes.Remove(pass);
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
