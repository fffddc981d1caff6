using System.Diagnostics;

namespace Tumblekeep.Balance;

/// <summary>What one level cost in one campaign, written down after its world has closed.</summary>
internal sealed record LevelPlayed(int Map, int Node, string Name, bool IsBoss, bool IsScriptedLoss, int Plays, int PlaysToWin,
    List<int> WinningRounds, List<TimeSpan> Waits, TimeSpan Played, List<Hero> Party, int PlayerLevel)
{
    /// <summary>Plays that were lost; a loss that the story calls for is none.</summary>
    public int Losses => IsScriptedLoss ? 0 : Plays - WinningRounds.Count;
}

/// <summary>A scripted player's campaign from a first run, on one seed.</summary>
internal sealed record Campaign(ulong Seed, bool Finished, List<LevelPlayed> Levels, Dictionary<string, int> Tally)
{
    // A world in which nothing is told for this long is stuck.
    private static readonly TimeSpan LongestSilence = TimeSpan.FromMinutes(2);

    /// <param name="autoplay">Leaves the fights to autoplay: the weaker player.</param>
    public static Campaign Play(ulong seed, bool autoplay = false, Action<string>? narrate = null)
    {
        using var game = Testing.Play.FirstRun(seed);
        game.FrameTime = 1 / 20f;
        var silence = Stopwatch.StartNew();
        game.RunFrame = () =>
        {
            if (silence.Elapsed > LongestSilence) throw game.Stuck($"Nothing was told for {LongestSilence.TotalMinutes} minutes.");
            game.World.Step(game.FrameTime, null);
        };

        var player = new Campaigner(game)
        {
            Autoplay = autoplay,
            Narrate = line =>
            {
                silence.Restart();
                narrate?.Invoke(line);
            },
        }.PlayCampaign();
        return new Campaign(seed, player.Finished, [.. player.Records.Select(record => new LevelPlayed(
            record.Map, record.Node, record.Name, record.IsBoss, record.IsScriptedLoss, record.Plays, record.PlaysToWin,
            record.WinningRounds, record.Waits, record.Played, record.Party, record.PlayerLevel))], player.Tally);
    }

    /// <summary>The levels of the first so many campaign maps, except a loss that the story calls for.</summary>
    public static List<(int Map, int Node, string Name)> LevelsOfMaps(int maps)
    {
        using var world = new TestWorld();
        return [.. Assets.Get<Setting>("Setting").campaingMaps.Index().Skip(1).Take(maps)
            .SelectMany(map => map.Item.mapNodes.Index().Select(node => (map.Index, node.Index, node.Item.level)))
            .Where(entry => entry.level.afterLoseFlowAction == null)
            .Select(entry => (entry.Item1, entry.Item2, entry.level.name))];
    }
}
