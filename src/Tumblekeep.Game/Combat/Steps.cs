namespace Tumblekeep.Game.Combat;

/// <summary>Runs a step that ends by callback over several items.</summary>
internal static class Steps
{
    /// <summary>Starts each step when the one before has called back.</summary>
    public static void InTurn<T>(IReadOnlyList<T> items, Action<T, Action> step, Action? done)
    {
        From(0);

        void From(int index)
        {
            if (index < items.Count) step(items[index], () => From(index + 1));
            else done?.Invoke();
        }
    }

    /// <summary>Starts all steps now, and reports when the last has called back.</summary>
    public static void Together<T>(IReadOnlyList<T> items, Action<T, Action> step, Action? done)
    {
        var awaited = items.Count + 1;
        foreach (var item in items)
            step(item, Report);
        Report();

        void Report()
        {
            if (--awaited == 0) done?.Invoke();
        }
    }
}
