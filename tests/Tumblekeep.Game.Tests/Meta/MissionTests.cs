/*
 * Checks when missions count events, what they pay and how one pack hands over to the next, in a
 * started game whose new-game data is cut down to two packs, a and b, of one mission each. The
 * tests call Monitor to choose a mission type and LevelUpAHero to send the event, in that order,
 * because an event counts only once monitoring runs for the mission's own type. Results are read
 * from the current pack, its first mission and the Gems balance, which starts at zero.
 */
using static Tumblekeep.Game.Meta.AbstractMission;
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Meta;

public sealed class MissionTests : IDisposable
{
    /// <summary>
    /// The packs must be in place before the first Init, so they go in through the callback that
    /// runs ahead of it.
    /// </summary>
    private readonly ProgressWorld game = new(_ => UseTwoSmallPacks());

    private MissionManager Missions => game.Root.missionManager;
    private AbstractMission Mission => Missions.CurrentMissionPack.missions[0];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_mission_counts_only_in_its_scene_and_pays_once()
    {
        Monitor("CombatMissions");
        LevelUpAHero();
        Assert.Equal(0, Mission.CurrentAmount);

        Monitor("MenuMissions");
        // Monitoring started twice must not listen twice: a doubled count would reach 2 at the
        // next level-up, and the claim after it would succeed.
        Monitor("MenuMissions");
        LevelUpAHero();
        Assert.False(Mission.Claim());
        LevelUpAHero();
        // One event more than the 2 needed is still counted, so the amount reads 3.
        LevelUpAHero();
        Assert.Equal((3, MissionStatus.NonClaimed), (Mission.CurrentAmount, Mission.Status));

        Assert.True(Mission.Claim());
        Assert.False(Mission.Claim());
        // Only the mission's 5 Gems are paid here. The pack's 100 wait for a claim on the pack
        // itself.
        Assert.Equal((5, MissionStatus.NonClaimed), (Balance("Gems").amount, Missions.CurrentMissionPack.Status));
    }

    [Fact]
    public void The_next_pack_listens_from_the_next_start_of_monitoring_and_the_last_ends_the_missions()
    {
        foreach (var id in (string[])["a", "b"])
        {
            Assert.Equal((id, false), (Missions.CurrentMissionPack.id, Missions.MissionsCompleted));
            LevelUpAHero();
            Assert.Equal(0, Mission.CurrentAmount);
            Monitor("MenuMissions");
            LevelUpAHero();
            LevelUpAHero();
            Assert.True(Mission.Claim());
            Missions.CurrentMissionPack.Claim();
        }

        game.Reopen();
        // The steps of Restart are done by hand, so that the two packs can be set between the
        // reopening and Init.
        UseTwoSmallPacks();
        game.Root.Init();
        game.StepUntil(() => VEXManager.isReady);
        Assert.Equal(("b", MissionStatus.Completed, true), (Missions.CurrentMissionPack.id, Missions.CurrentMissionPack.Status, Missions.MissionsCompleted));
        // Two packs at 5 for the mission and 100 for the pack give 2 * 105 = 210.
        Assert.Equal(210, Balance("Gems").amount);
    }

    [Fact]
    public void An_unknown_saved_pack_gives_way_to_the_first()
    {
        // The restart leaves out UseTwoSmallPacks, so no pack answers to the saved id a.
        game.ExpectsErrors = true;
        game.Restart();

        Assert.Contains("Mission pack not found with id a", Assert.Single(game.TakeErrors()));
        Assert.Same(Missions.missionsPack[0], Missions.CurrentMissionPack);
        Assert.True(game.Root.savedDataManager.Save());
    }

    private static void UseTwoSmallPacks()
    {
        var newGame = Assets.Get<NewGame>("NewGame");
        newGame.missionPacks = [Pack("a"), Pack("b")];
        newGame.balances.Single(entry => entry.item.name == "Gems").amount = 0;
    }

    private static MissionPack Pack(string id) => new()
    {
        id = id,
        rewards = [new(Assets.Get<EconomyItem>("Gems"), 100)],
        missions =
        [
            new DiceLevelUpMission
            {
                amount = 2,
                missionType = Assets.Get<MissionType>("MenuMissions"),
                missionEvent = Assets.Get<MissionEvent>("HeroLevelledUp"),
                rewards = [new(Assets.Get<EconomyItem>("Gems"), 5)],
            },
        ],
    };

    private void Monitor(string type) => Missions.StartMonitoringMissions(Assets.Get<MissionType>(type));

    private void LevelUpAHero() => Missions.NewMissionEvent(Assets.Get<MissionEvent>("HeroLevelledUp"));
}
