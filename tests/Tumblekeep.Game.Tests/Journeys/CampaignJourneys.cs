/*
 * Lets a Campaigner play from a first run with a fixed seed, then judges the result by the
 * savegame and by the player's own notes. Records holds the plays, wins and waits for each level,
 * and Tally counts what was done between and during fights. One test plays the fights by script to
 * the very end, the other leaves them to autoplay and looks only at the first two regions.
 */
namespace Tumblekeep.Game.Tests.Journeys;

/// <summary>The whole campaign, from a new game to the last boss and the last mission pack. ./balance plays it over many seeds.</summary>
public sealed class CampaignJourneys
{
    [Fact]
    public void A_scripted_player_finishes_the_campaign_and_every_mission_pack_from_a_first_run()
    {
        using var game = Play.FirstRun(seed: 1);
        // Each step covers a twentieth of a second, so a campaign needs 20 steps for each second
        // of play.
        game.FrameTime = 1 / 20f;
        var player = new Campaigner(game).PlayCampaign();

        Assert.False(player.GaveUp, string.Join("\n", player.Records.Select(record => $"{record.Name}: {record.Plays} plays")));
        Assert.True(Savegame.Current.progression.IsCampaignComplete);
        Assert.True(Savegame.Current.missionsCompleted);
        // The lower bound matters too: a record that was never won has no PlaysToWin above 0.
        Assert.All(player.Records, record => Assert.InRange(record.PlaysToWin, 1, 6));

        // Everything a person does between levels was done on the way.
        Assert.All(["Level Up", "Tier Up", "Equip All", "Absorb", "claims a pack", "changes the party", "casts", "aims by element"],
            what => Assert.True(player.Tally.GetValueOrDefault(what) > 0, what));
        Assert.Contains(player.Tally.Keys, what => what.StartsWith("summons"));
        Assert.Contains(player.Tally.Keys, what => what.StartsWith("walks"));
    }

    [Fact]
    public void A_player_who_leaves_every_fight_to_autoplay_wins_the_first_two_regions_without_a_long_wait_for_energy()
    {
        using var game = Play.FirstRun(seed: 1);
        game.FrameTime = 1 / 20f;
        var player = new Campaigner(game) { Autoplay = true }.PlayCampaign();

        var early = player.Records.Where(record => record.Map is 1 or 2).ToList();
        // The range 1..3 takes the maps at index 1 and 2, the same two that record.Map selects
        // above, so each of their nodes needs a won record.
        var levels = Setting.Current.campaingMaps[1..3].Sum(map => map.mapNodes.Length);
        Assert.Equal(levels, early.Count(record => record.PlaysToWin > 0));
        Assert.All(early.SelectMany(record => record.Waits), wait => Assert.InRange(wait, TimeSpan.Zero, TimeSpan.FromMinutes(2)));
    }
}
