/*
 * Plays the missions board by tapping named nodes, then compares the window's texts with the
 * mission records and saved balances. One journey completes and claims the packs in order until
 * the board is empty. The other follows Go buttons to the windows they open and checks that work
 * done there is counted. Both read the board through the Missions property, which goes to the
 * running VEXManager on each call, so a game must have been started first.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Journeys;

public sealed class MissionJourneys
{
    private static MissionManager Missions => VEXManager.Instance.missionManager;

    [Fact]
    public void Every_pack_can_be_claimed_until_the_board_is_bare()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        foreach (var pack in Missions.missionsPack)
        {
            // The count starts at zero and includes amount, so each requirement is met once more
            // than needed. With an amount of 3 that is four calls, and the window must still read
            // 3/3.
            foreach (var mission in pack.missions)
                for (var count = 0; count <= mission.amount; count++)
                    mission.MeetRequirement();

            game.Tap("Missions").Until(WindowId.MissionPopup);
            Assert.Equal(pack.missions.Count, game.World.FindAll<MissionUIController>().Count);
            Assert.Contains($"{pack.missions[0].amount}/{pack.missions[0].amount}", game.Texts());
            Assert.Empty(game.World.FindAll<Text>().Where(text => text.Overflows).Select(text => text.Value));
            pack.missions.ForEach(_ => game.Tap("Claim").Idle(0.1f));

            var prize = pack.rewards[0];
            // Worked out before the hammering, so a second payout would show as a balance too high
            // by prize.amount.
            var expected = Balance(prize.item.name).amount + prize.amount;
            game.Hammer("Claim Pack");
            Assert.Equal(expected, Balance(prize.item.name).amount);
            // The next pack takes its place at once, with nothing laid over it.
            game.Idle(0.1f);
            Assert.DoesNotContain("The chest held", game.Texts());
            // Once the last pack is claimed no next title is due, so this check applies only while
            // missions remain.
            if (!Missions.MissionsCompleted)
                Assert.Contains(Missions.CurrentMissionPack.title, game.Texts());
            game.Tap("Close");
        }

        game.Tap("Missions").Until(WindowId.MissionPopup);
        Assert.Empty(game.World.FindAll<MissionUIController>());
        Assert.Contains("Every mission is done!", game.Texts());
    }

    [Fact]
    public void Go_leads_to_where_the_mission_is_done_and_doing_it_there_counts()
    {
        using var game = Play.From(Saves.Wealthy);
        var levelUps = Go<DiceLevelUpMission>(WindowId.HeroList);
        game.Tap("kessa - HeroCard").Tap("Level Up").Tap("Close").Tap("Back");
        Go<KillEnemyMission>(WindowId.CampaignMap);

        // The map has a way to the missions too.
        Go<KillEnemyMission>(WindowId.CampaignMap);
        var summons = Go<SummonDiceMission>(WindowId.SummonInfoPopup);
        game.Tap("Summon CommonScroll");
        Assert.Equal((1, 1), (levelUps.CurrentAmount, summons.CurrentAmount));

        AbstractMission Go<T>(WindowId destination) where T : AbstractMission
        {
            // The index in the pack is also the number in the node's name, so a mission at index 2
            // is looked for under Mission2. The mission itself is returned so that its
            // CurrentAmount can be read after later taps.
            var position = Missions.CurrentMissionPack.missions.FindIndex(mission => mission is T);
            game.Tap("Missions").Until(WindowId.MissionPopup).Tap(Node.Find($"Mission{position}")!.Child("Go")!).Until(destination);
            return Missions.CurrentMissionPack.missions[position];
        }
    }
}
