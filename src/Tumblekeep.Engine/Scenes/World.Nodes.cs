/*
 * Searches the world's root nodes for components and removes nodes in two steps: QueueRemoval only
 * lines them up, and RemoveDestroyed finishes them, first in, first out.
 */
namespace Tumblekeep.Engine.Scenes;

public sealed partial class World
{
    private readonly Queue<Node> destroyed = new();

    internal List<Node> RootList { get; } = [];

    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>The first component of the type on an active node.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var root in RootList)
            if (root.IsActiveInWorld && root.GetInChildren<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// The result is a new list, so a caller can loop over it while roots come and go.
    /// </summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootList.Where(root => includeInactive ? root.IsAlive() : root.IsActiveInWorld)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal void QueueRemoval(Node node) => destroyed.Enqueue(node);

    internal void DestroyRoots(Func<Node, bool> which)
    {
        // The array fixes the matches before the first Destroy, since a change to RootList would
        // break a loop over it.
        foreach (var root in RootList.Where(which).ToArray())
            root.Destroy();
        RemoveDestroyed();
    }

    private void RemoveDestroyed()
    {
        // Nodes queued by FinishDestruction itself are finished in this same pass.
        while (destroyed.TryDequeue(out var node))
            node.FinishDestruction();
    }
}
