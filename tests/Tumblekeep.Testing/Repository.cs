using System.Reflection;
using Tumblekeep.Templates;

namespace Tumblekeep.Testing;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    private static readonly Lazy<GameContent> Loaded =
        new(() => TumblekeepContent.Load(Path.Combine(Root, "content"), Path.Combine(Root, "artifacts", "baked")));

    public static string Root =>
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "RepositoryRoot").Value!;

    /// <summary>The game's real content.</summary>
    public static GameContent Content => Loaded.Value;

    /// <summary>
    /// What a test is to throw when its world's content has faults: the first test to meet a set of faults lists them all, and
    /// every other that meets the same ones, be it on the real content or a copy of it, only points to that test. So a mistake in
    /// the content is told once, however many tests it stops.
    /// </summary>
    public static Exception Faulted(ContentException faults)
    {
        var test = new System.Diagnostics.StackTrace().GetFrames().Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method?.GetCustomAttributes(inherit: false)
                .Any(attribute => attribute.GetType().Name is "FactAttribute" or "TheoryAttribute") == true);
        var named = test == null ? "the first test that met them" : $"{test.DeclaringType?.Name}.{test.Name}";
        var key = string.Join('\n', faults.Faults);
        if (Told.TryAdd(key, named)) return faults;
        var count = faults.Faults.Count(fault => !fault.StartsWith('('));
        var told = count == 1 ? "1 fault" : $"{count} faults";
        return new GameFailure($"The game's content has {told}, listed in full by {Told[key]}.");
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Told = new();

    /// <summary>Where another project is built to, in the configuration that is running.</summary>
    public static string OutputOf(string project) =>
        Path.Combine(Root, "artifacts", "bin", project, new DirectoryInfo(AppContext.BaseDirectory).Name);

    /// <summary>
    /// The text of a maps file with the map's nodes past its boss taken off it, wherever an author put them, so that a test can add
    /// the first new level there; the levels themselves stay, on no map.
    /// </summary>
    public static string UpToTheBoss(string maps, string map)
    {
        var all = maps.Split('\n').ToList();
        var start = all.FindIndex(line => line.StartsWith($"{map}:", StringComparison.Ordinal));
        var boss = start < 0 ? -1 : all.FindIndex(start, line => line.Contains("!BossLevelNode", StringComparison.Ordinal));
        if (boss < 0) throw new ArgumentException($"{map} has no boss.", nameof(map));
        var depth = Depth(all[boss]);
        var end = boss + 1;
        while (end < all.Count && Depth(all[end]) > depth) end++;
        var past = end;
        while (past < all.Count && all[past].Trim().Length > 0 && Depth(all[past]) >= depth) past++;
        all.RemoveRange(end, past - end);
        return string.Join('\n', all);

        static int Depth(string line) => line.Length - line.TrimStart().Length;
    }
}
