namespace Tumblekeep.Game.Combat;

/// <summary>Finds content that refers to itself, which would otherwise recurse without end in a fight.</summary>
internal static class Cycles
{
    public static bool LeadsBackTo<T>(T start, Func<T, IEnumerable<T>> linksOf)
    {
        HashSet<T> reached = [];
        Stack<T> open = new([start]);
        while (open.TryPop(out var item))
            foreach (var link in linksOf(item).Where(reached.Add))
                open.Push(link);
        return reached.Contains(start);
    }
}
