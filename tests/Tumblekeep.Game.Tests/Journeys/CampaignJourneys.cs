using Xunit.Abstractions;

namespace Tumblekeep.Game.Tests.Journeys;

/// <summary>The whole campaign, from a new game to the last boss and the last mission pack. ./balance plays more seeds.</summary>
public sealed class CampaignJourneys(ITestOutputHelper output)
{
    [Fact]
    public void A_scripted_player_finishes_the_campaign_from_a_first_run()
    {
        using var game = Play.FirstRun(seed: 1);
        game.FrameTime = 1 / 20f;
        var player = new Campaigner(game).PlayCampaign();

        foreach (var record in player.Records)
            output.WriteLine($"{record.Map}.{record.Node} {record.Level.name}: plays {record.Plays}, to win {record.PlaysToWin}, rounds {string.Join(' ', record.WinningRounds)}");
        Assert.False(player.GaveUp, "The scripted player lost one level too often.");
        Assert.True(player.Finished);
    }
}
