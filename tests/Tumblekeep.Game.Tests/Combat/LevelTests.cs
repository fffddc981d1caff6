/*
 * Covers a level as a whole: whether its data fits the boards, how waves, wins and losses follow
 * one another, and what is written to the savegame, the missions and the analytics events. The
 * tests play short fights and then read the window shown, the saved progression or the values
 * recorded by Fight.Sent. Those values are read by position, so the order in which an event is
 * filled is part of what is checked. OnFirstMap ties a level to the first map for tests that need
 * progression.
 */
using static Tumblekeep.Game.Meta.AbstractMission;
using static Tumblekeep.Game.Tests.Combat.Make;

namespace Tumblekeep.Game.Tests.Combat;

public class LevelTests
{
    [Fact]
    public void Every_level_fits_its_background_and_boards()
    {
        using var game = new TestWorld();
        Assert.All(Assets.All<AbstractLevel>(), level =>
        {
            // The first wave's background has to offer a position for each wave of the level.
            var background = level.encounter[0].background!.Prototype.Require<BackgroundController>();
            Assert.InRange(level.encounter.Length, 1, background.encounterPositions.Length);
            foreach (var wave in level.encounter)
            {
                var board = wave.Layout.Prototype.Require<LayoutController>();
                // The starting stone is checked along with the stones that carry something, since
                // an index outside the board would leave the player nowhere to stand.
                var stones = wave.playerPositions.Select(position => position.index).Append(wave.initialPlayerPositionIndex);
                Assert.All(stones, index => Assert.NotNull(board.playerPositions.At(index)));
                // Two enemies of one wave may not start on the same spot.
                Assert.Distinct(wave.enemiesInLevel.Select(enemy => enemy.initialPositionIndex));
                Assert.All(wave.enemiesInLevel, enemy => Assert.NotNull(board.enemyPositions.At(enemy.initialPositionIndex)));
                Assert.All(wave.enemiesInLevel, enemy => Assert.NotNull(enemy.creature.visualModel?.Prototype.Get<IVisualCreature>()));
            }
        });
    }

    [Fact]
    public void Life_energy_and_statuses_carry_into_the_next_wave_and_the_last_wave_wins()
    {
        using var fight = Fight.Start(() =>
            Level(Dice("Attack Meditate"), Wave(Enemy(Die("Attack", life: 20))), Wave(Dummy(10), Dummy(10))));
        var board = fight.Manager.CurrentLayoutController;
        // One life per tick; two ticks fall within the first wave.
        Poison(1).Add(fight.Player, 9, doVisual: true);

        fight.Round();
        Assert.Equal((0, 1), (fight.Manager.EncounterNumber, fight.Manager.RoundNumber));
        fight.Round();

        // From 200 life the player loses 10 to the enemy's one attack and 2 to poison. The enemy
        // falls in the second round before it can strike again. Two Meditates bring energy from 50
        // to 70.
        Assert.Equal((1, 0, 188, 70), (fight.Manager.EncounterNumber, fight.Manager.RoundNumber, fight.Life, fight.Energy));
        Assert.False(board.IsAlive());
        Assert.Equal(["Dummy 0", "Dummy 1"], fight.Enemies.Select(enemy => enemy.Name));
        Assert.Same(fight.Enemies[0], fight.Player.target);

        // A single Attack fells one dummy of 10 life per round, so the second wave takes two.
        fight.Round().Round().Game.Until(WindowId.WinPopup);
        Assert.Equal(2, fight.Sent("waveUp").Single()[5]);
        Assert.Equal(2, fight.Sent("missionCompleted").Single()[3]);
    }

    [Fact]
    public void A_round_in_which_both_sides_fall_is_lost()
    {
        using var fight = Fight.Start(() => Level(Dice("Meditate"), Wave(Dummy())));
        Poison(9999).Add(fight.Player, 1, doVisual: true);
        Poison(9999).Add(fight.Enemies[0], 1, doVisual: true);

        // Both poisons kill in the same round, and the loss takes precedence over the win.
        fight.Round().Game.Until(WindowId.LosePopup);

        Assert.Equal([1, "Player is out of life points"], fight.Sent("missionFailed").Single()[3..]);
    }

    [Fact]
    public void A_hook_holds_the_level_until_it_calls_back()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack"), Wave(Dummy())));
        Action? release = null;
        // Stores the callback without calling it, which holds the level before the player's dice
        // take effect.
        fight.Manager.beforePlayerResolutionWedge.AddWedge((done, _) => release = done);

        fight.Toggle(0).Game.Idle(5);
        Assert.Equal([1000], fight.EnemyLife);

        // Throws if the hook was never reached, so the unchanged life above cannot pass for the
        // wrong reason.
        release!();
        Assert.Equal([990], fight.UntilChoice().EnemyLife);
    }

    [Theory]
    [InlineData(null, WindowId.Game, 1)]
    [InlineData("Force win", WindowId.WinPopup, 0)]
    [InlineData("Force loss", WindowId.LosePopup, 0)]
    public void Closing_the_game_is_reported_as_abandoning_only_while_the_level_is_undecided(string? button, WindowId shown, int reports)
    {
        using var fight = Fight.Start(() => Level([Die("Attack", life: 12.5f)], Wave(Dummy())));
        // The force buttons have to be active before they can be tapped.
        fight.Game.World.Find<GameWindowLogic>()!.editorButtons!.Active = true;
        if (button != null) fight.Game.Idle(0.1f).Tap(button).Until(shown);
        Assert.Equal(shown, fight.Game.Showing);

        fight.Game.Reopen();

        Assert.Equal(reports, fight.Sent("missionAbandoned").Count());
        // The life of 12.5 is reported as the whole number 12. In the decided cases there is no
        // report and this passes on an empty list.
        Assert.All(fight.Sent("missionAbandoned"), values => Assert.Equal([1, 12, "App killed"], values[3..]));
    }

    [Fact]
    public void An_attempt_is_saved_as_abandoned_until_it_is_won()
    {
        using var fight = Fight.Start(() => OnFirstMap(Level(Dice("Attack"), Wave(Dummy(10)))));
        var record = Savegame.Current.progression.maps[0].levels[0];
        // The attempt is written as abandoned on entry, so closing the game midway needs no
        // further save.
        Assert.Equal((1, 0), (record.timesAbandoned, record.timesWin));

        fight.Round().Game.Reopen();
        VEXManager.Instance.Init();
        fight.Game.StepUntil(() => VEXManager.isReady);

        // Fetched again after reopening, so that the check reads the loaded progression and not
        // the object held from before.
        record = Savegame.Current.progression.maps[0].levels[0];
        Assert.Equal((0, 1), (record.timesAbandoned, record.timesWin));
    }

    [Fact]
    public void A_loss_that_the_story_wants_counts_as_a_win_and_plays_its_cutscene_before_the_map()
    {
        using var fight = Fight.Start(() =>
        {
            var level = Level(Dice("Meditate"), Wave(Enemy(Die("Attack", worth: 500))));
            // This action is what turns the defeat into a win: 500 damage against 100 life makes
            // losing certain.
            level.afterLoseFlowAction = new AfterLoseUnlockNewLevelAndShowVideo { videoLocation = "opening.yaml" };
            return OnFirstMap(level);
        });

        fight.Round().Game.Until(WindowId.VideoPlayerPopup).Until(WindowId.CampaignMap, seconds: 90);

        Assert.Equal(1, Savegame.Current.progression.TimesWon(0, 0));
    }

    [Fact]
    public void Missions_count_the_kills_of_their_kind_and_the_win()
    {
        // The first mission names no creature and counts both kills; the second gets one below and
        // counts that creature alone.
        KillEnemyMission kills = new() { amount = 2 }, second = new() { amount = 1 };
        var win = new CompleteLevelMission { amount = 1 };
        AbstractMission[] missions = [kills, second, win];
        using var fight = Fight.Start(() =>
        {
            kills.missionType = second.missionType = win.missionType = Asset<MissionType>("CombatMissions");
            Asset<NewGame>("NewGame").missionPacks[0].missions = [kills, second, win];
            second.creature = Dummy(10);
            return win.level = Level(Dice("Attack"), Wave(Dummy(10), second.creature));
        });

        fight.Round();
        // One kill is down: the first mission stands at 1 of 2, the second still waits for its
        // creature, and the level is not yet won.
        Assert.All(missions, mission => Assert.Equal(MissionStatus.Active, mission.Status));
        fight.Round();
        Assert.All(missions, mission => Assert.Equal(MissionStatus.NonClaimed, mission.Status));
    }

    [Fact]
    public void Turns_and_actions_are_reported_with_the_players_state()
    {
        using var fight = Fight.Start(() => Level(Dice("Attack Move"), Wave(Enemy(Die("Attack"))).With(Barrier(0, 1))));

        fight.Spin().UntilChoice().Spin().UntilChoice();

        // Spins left at the start of the turn and after each of the two rolls.
        Assert.Equal([2, 1, 0], fight.Events.Where(sent => sent.Name is "startTurn" or "reRoll").Take(3).Select(sent => sent.Values[7]));
        var dice = (DiceAnalyticStruct[])fight.Sent("startTurn").First()[0]!;
        // The list is padded with blank entries to five, whatever number of dice the player has.
        Assert.Equal([new("attack", "ATTACK", 1, true), new("move", "MOVE", 1, true), new(""), new(""), new("")], dice);
        Assert.Equal(true, fight.Sent("startTurn").First()[5]);
        // The Move goes first although its die comes second. It takes the player off stone 0 and
        // its barrier, so the enemy's attack lands and 190 life is reported.
        Assert.Equal(["Move", "ATTACK", "ATTACK"], fight.Sent("action").Select(values => values[2]));
        Assert.Equal(
            ["attack", "Dummy 0", "ATTACK", "PlayerCreature", 190, 10, false, 2, false, false, 1, 5, 190, 50, false, 1],
            fight.Sent("action").Last()[..16]);
    }

    [Fact]
    public void What_happens_after_the_player_has_fallen_is_still_reported_with_the_players_state()
    {
        using var fight = Fight.Start(() => Level([Die("Meditate", life: 5)], Wave(Enemy(Die("Attack"), Die("Attack")))));
        fight.Toggle(0).Game.Until(WindowId.LosePopup);
        var enemy = fight.Enemies.Single();
        // With the squad empty, the player's state for later events cannot come from its members.
        Assert.Empty(fight.Manager.PlayerSquad.members);

        enemy.SendAnalyticsCombatAction(new CombatActionResult { value = 3, sender = (enemy, 1), combatAction = Face("Attack") });
        enemy.SendAnalyticsSkill(AbstractCombatCreature.AnalyticSkillType.Status, enemy, "Venom", enemy, 2);
        enemy.SendAnalyticsMove(0);

        var enemys = fight.Sent("action").Where(sent => sent[1] is "Dummy 0").ToList();
        // The first two are the enemy's own attacks, of which the first already killed the player;
        // the other three come from the direct calls above. A status is named by its kind and name
        // joined together.
        Assert.Equal(["ATTACK", "ATTACK", "ATTACK", "StatusVenom", "Move"], enemys.Select(sent => sent[2]));
        // Position 12 holds the player's life, which stays 0 in the late events too.
        Assert.All(enemys, sent => Assert.Equal(0, sent[12]));
    }

    /// <summary>Makes it the first-time level, and enters that map as the title screen would.</summary>
    private static AbstractLevel OnFirstMap(AbstractLevel level)
    {
        // Waits for the manager's ready event, because the level is built before the progression
        // is there to be entered.
        VEXManager.Instance.OnVEXManagerReady += () => Savegame.Current.progression.EnterOnMapAt(0);
        // Replaces the level at the first node and hands it back, so results land in
        // maps[0].levels[0].
        return Asset<Setting>("Setting").campaingMaps[0].mapNodes[0].level = level;
    }
}
