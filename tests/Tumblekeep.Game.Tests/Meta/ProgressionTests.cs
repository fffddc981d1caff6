/*
 * Checks how a progression record works out the player's place in the campaign from the levels
 * entered and their results. The campaign is replaced by three maps of 1, 3 and 1 nodes, so that a
 * few wins cross a map's border. Play enters a level and then reports its result, and Offsets
 * reads how far a node lies from the current place.
 */
using static Tumblekeep.Game.Meta.LevelProgression;

namespace Tumblekeep.Game.Tests.Meta;

public sealed class ProgressionTests : IDisposable
{
    private readonly ProgressWorld game = new();
    private readonly Progression record = new();

    public ProgressionTests() =>
        Setting.Current.campaingMaps =
            [.. new[] { 1, 3, 1 }.Select(nodes => new StandardCampaignMap { mapNodes = new AbstractLevelNode[nodes] })];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_current_map_and_each_nodes_place_follow_the_wins()
    {
        Assert.Equal((1, 0), (record.GetCurrentMap(), record.GetCurrentLevel()));
        // Maps are entered out of order and map 2 twice, yet the record must hold each once,
        // sorted by index.
        foreach (var map in (int[])[2, 0, 1, 2]) record.EnterOnMapAt(map);
        Assert.Equal([0, 1, 2], record.maps.Select(map => map.index));

        Play(0, 0, LevelStatType.Win);
        Play(1, 0, LevelStatType.Win);
        Play(1, 1, LevelStatType.Lose);
        // The lost node 1 of map 1 is the current place. Another map gives only a map offset, as
        // (1, 0) for map 2, while node 2 of the same map gives (0, 1).
        Assert.Equal([(-1, 0), (0, -1), (0, 0), (0, 1), (1, 0)],
            new[] { Offsets(0, 0), Offsets(1, 0), Offsets(1, 1), Offsets(1, 2), Offsets(2, 0) });

        Play(1, 1, LevelStatType.Win);
        Play(1, 2, LevelStatType.Win);
        Assert.Equal((2, false), (record.GetCurrentMap(), record.IsCampaignComplete));
        Play(2, 0, LevelStatType.Win);
        // The last win completes the campaign, and GetCurrentMap returns 1 again, as it does for
        // an empty record.
        Assert.Equal((1, true), (record.GetCurrentMap(), record.IsCampaignComplete));
    }

    [Fact]
    public void An_attempt_counts_as_abandoned_until_it_ends_and_levels_cannot_be_skipped()
    {
        record.EnterOnMapAt(0);
        Play(0, 0, LevelStatType.Lose);
        Play(0, 0, LevelStatType.Win);
        record.EnterOnMapLevelAt(0, 0);
        // Map 0 has only node 0 and map 1 was not entered, so neither win may leave a trace.
        Play(0, 2, LevelStatType.Win);
        Play(1, 0, LevelStatType.Win);

        var info = Assert.Single(Assert.Single(record.maps).levels).GetInfo();
        Assert.Equal([1, 1, 1], new[] { info["timeLost"], info["timesWin"], info["timesAbandoned"] });
    }

    private void Play(int map, int level, LevelStatType result)
    {
        // Entering counts the attempt as abandoned, and the reported result then takes the place
        // of that count.
        record.EnterOnMapLevelAt(map, level);
        record.UpdateMapLevelAt(map, level, 0, 0, result);
    }

    private (int, int) Offsets(int map, int level)
    {
        record.GetLevelInfoAt(map, level, out var mapOffset, out var nodeOffset);
        return (mapOffset, nodeOffset);
    }
}
