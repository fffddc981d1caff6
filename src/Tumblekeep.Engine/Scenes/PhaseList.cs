namespace Tumblekeep.Engine.Scenes;

/// <summary>
/// The members of one phase of the frame, in the order they joined. It may be changed while it runs:
/// a member that leaves is skipped, and one that joins waits for the next run.
/// </summary>
internal sealed class PhaseList<T>(Action<T> step) where T : class
{
    private readonly List<T?> items = [];
    private bool hasGaps;

    public int Count => items.Count(item => item != null);

    public void Add(T item) => items.Add(item);

    public void Remove(T item)
    {
        var index = items.LastIndexOf(item);
        if (index < 0) return;
        items[index] = null;
        hasGaps = true;
    }

    public void Run()
    {
        ForEach(step);
        if (hasGaps) items.RemoveAll(static item => item == null);
        hasGaps = false;
    }

    public void ForEach(Action<T> call)
    {
        for (int i = 0, count = items.Count; i < count; i++)
            if (items[i] is { } item)
                World.Guard(item, call);
    }
}
