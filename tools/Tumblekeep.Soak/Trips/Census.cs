/*
 * Walks the object graph by reflection, all within the constructor, so the counts are final once
 * it returns. Reach filters what is worth visiting and pushes it, and Visit counts it and reaches
 * for what it refers to. An explicit stack replaces recursion, so a long chain of references can't
 * overflow the call stack.
 */
using System.Reflection;

namespace Tumblekeep.Soak;

/// <summary>
/// Counts what a world holds on to, by following every reference from it. A destroyed object is counted but not followed.
/// </summary>
internal sealed class Census
{
    /// <summary>
    /// By identity, or distinct objects that compare as equal would be counted as one.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> unvisited = new();

    public Census(World world)
    {
        // These belong to the host.
        seen.UnionWith([world.Content, world.Log, world.Calendar]);
        Reach(world);
        while (unvisited.TryPop(out var item)) Visit(item);
    }

    public int Nodes { get; private set; }
    public int Components { get; private set; }
    public int Destroyed { get; private set; }
    public int Hooks { get; private set; }

    /// <summary>Event handlers, and any other callback that is stored somewhere.</summary>
    public int Handlers { get; private set; }

    private void Reach(object? item)
    {
        // Marking an item as it is pushed ends cycles. A struct is boxed anew at each read, so it
        // passes every time, but the objects it refers to are still visited once.
        if (item is not (null or string or MemberInfo or Task or Thread or Pointer) && !item.GetType().IsPrimitive && seen.Add(item))
            unvisited.Push(item);
    }

    private void Visit(object item)
    {
        switch (item)
        {
            case Node node when !node.IsAlive():
            case Component { Node: not null } component when !component.IsAlive():
                Destroyed++;
                break;
            case Delegate callback:
                // A delegate with three handlers counts as three; a static handler has a null
                // target, which Reach drops.
                var calls = callback.GetInvocationList();
                if (callback is Wedge) Hooks += calls.Length;
                else Handlers += calls.Length;
                foreach (var call in calls) Reach(call.Target);
                break;
            case Array array:
                if (array.GetType().GetElementType() is { IsPrimitive: false } element && element != typeof(Vertex))
                    foreach (var member in array)
                        Reach(member);
                break;
            default:
                if (item is Node) Nodes++;
                if (item is Component) Components++;
                // Reflection leaves out a base class's private fields, so each type in the chain
                // is asked for just those it declares.
                for (var type = item.GetType(); type != null; type = type.BaseType)
                    foreach (var field in type.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        Reach(field.GetValue(item));
                break;
        }
    }
}
