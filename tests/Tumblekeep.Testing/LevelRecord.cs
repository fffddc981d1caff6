namespace Tumblekeep.Testing;

/// <summary>What one level cost a scripted player over a campaign. It holds no asset, since a restart makes them anew.</summary>
public sealed class LevelRecord(int map, int node)
{
    public int Map { get; } = map;
    public int Node { get; } = node;
    public string Name { get; } = LevelAt(map, node).name;
    public bool IsBoss { get; } = Setting.Current.campaingMaps[map].mapNodes[node] is BossLevelNode;

    /// <summary>The story calls for a loss here, which counts as a win.</summary>
    public bool IsScriptedLoss { get; } = LevelAt(map, node).afterLoseFlowAction != null;

    public static AbstractLevel LevelAt(int map, int node) => Setting.Current.campaingMaps[map].mapNodes[node].level;

    public int Plays { get; set; }

    /// <summary>Plays until the first win, counting it; 0 while it has none.</summary>
    public int PlaysToWin { get; set; }

    public List<int> WinningRounds { get; } = [];

    /// <summary>The player's level just after the first win.</summary>
    public int PlayerLevel { get; set; }

    /// <summary>Each wait for energy before a play of it, with the game left open.</summary>
    public List<TimeSpan> Waits { get; } = [];

    /// <summary>Game time spent on it: its fights and what was done in the village before each.</summary>
    public TimeSpan Played { get; set; }

    /// <summary>The party as it first went in, for trying the level again with the same heroes.</summary>
    public List<Hero> Party { get; set; } = [];
}
