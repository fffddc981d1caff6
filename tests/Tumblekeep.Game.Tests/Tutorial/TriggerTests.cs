/*
 * Plants a lesson with one trigger under test, plays until the trigger should fire, and compares
 * the state of the game at that moment. Combat cases use InFight with the Hello dialogue, which
 * holds the fight until FollowTutorial dismisses it; window cases use Teach in the menu.
 * IsRecorded tells whether the lesson was saved, which for an auto-saved one happens after its
 * actions. With an empty action list it therefore shows directly that the trigger has fired.
 */
using static Tumblekeep.Game.Tests.Tutorial.Lessons;

namespace Tumblekeep.Game.Tests.Tutorial;

public sealed class TriggerTests
{
    private static CombatManager Combat => CombatManager.Instance;

    /// <summary>
    /// Triggers count spins from zero while the slot machine counts from one, so spinNumber 1 is
    /// seen as "spin 2". Waves and rounds count from zero on both sides. The resolution triggers
    /// fire before the state changes, which is why BeforePlayerResolution still finds
    /// EnemySpinTurn.
    /// </summary>
    [Theory]
    [InlineData("!BeforeInitEncounter { encounterNumber: 0 }", "wave 0, 0 enemies")]
    [InlineData("!BeforeInitRound { encounterNumber: 1, roundNumber: 0 }", "wave 1, 1 enemies, round 0")]
    [InlineData("!BeforePlayerResolution { encounterNumber: 0, roundNumber: 1 }", "round 1, EnemySpinTurn")]
    [InlineData("!BeforeEnemyResolution { encounterNumber: 0, roundNumber: 1 }", "round 1, PlayerResolution")]
    [InlineData("!BeforeSpin { encounterNumber: 0, roundNumber: 1, spinNumber: 1 }", "round 1, PlayerSpinTurn, spin 2, spinning")]
    [InlineData("!BeforeThink { encounterNumber: 0, roundNumber: 1, spinNumber: 1 }", "round 1, PlayerSpinTurn, spin 2, still")]
    [InlineData("!AfterEnemyCreatureDiesTrigger { creature: Grumpcap, numberOfDies: 2 }", "wave 1, 0 enemies")]
    [InlineData("!BeforeWin {}", "wave 1, 0 enemies")]
    public void A_combat_trigger_holds_the_fight_at_its_point_until_the_actions_are_over(string trigger, string moment)
    {
        using var game = InFight(trigger, Hello);
        // The two idle seconds give a fight that is not really held the time to move on and fail
        // the comparison.
        game.FightUntil(() => game.IsTutoring, () => game.Spin()).Idle(2);

        var player = Play.Fighter!;
        // The whole situation goes into one line, and each case names just the stretch of it that
        // its trigger fixes.
        Assert.Contains(
            moment,
            $"wave {Combat.EncounterNumber}, {Combat.EnemySquad.members.Count(enemy => !enemy.IsDead)} enemies, "
            + $"round {Combat.RoundNumber}, "
            + $"{Combat.combatStateMachine.StateName}, spin {player.slotMachine.CurrentSpin}, {(player.IsSpinnng ? "spinning" : "still")}");
        Assert.False(Combat.IsOver || IsRecorded);

        // The fight must be able to run to its end after the hold, and the lesson's name may be in
        // the savegame exactly once.
        game.FollowTutorial().FightUntil(() => Combat.IsOver, () => game.Spin());
        Assert.Single(Savegame.Current.tutorials.tutorials, Name);
    }

    [Theory]
    [InlineData("!BeforePlayerSkillLaunchTrigger { skillLaunchNumber: 2 }", false)]
    [InlineData("!AfterPlayerSkillLaunchTrigger { skillLaunchNumber: 2 }", true)]
    public void Skills_count_from_one(string trigger, bool hasBeenCast)
    {
        using var game = InFight(trigger, Hello);
        // The second cast is the one that counts. The two triggers lie on either side of it, so
        // WasSkillLaunched(2) is still false for the first and already true for the second.
        game.UntilDeciding().TapSkill(1).Idle(0.2f).UntilDeciding().TapSkill(2).Until(() => game.IsTutoring);
        Assert.Equal(hasBeenCast, Play.Fighter!.WasSkillLaunched(2));
    }

    [Fact]
    public void Walks_count_from_one()
    {
        using var game = InFight("!AfterMoveTrigger { moveNumbers: 2 }", Hello);
        game.UntilDeciding().Tap("Stone 1").Idle(0.2f).UntilDeciding().Tap("Stone 2").Until(() => game.IsTutoring);
        Assert.Equal("Stone 2", Play.Fighter!.LayoutCombatPosition.Node.Name);
    }

    [Fact]
    public void The_players_fall_is_held_and_then_lost()
    {
        // This change runs after InFight has set 900 health, so it replaces that value and a
        // single hit is enough to fell the player.
        using var game = InFight("!AfterPlayerCreatureDiesTrigger {}", Hello,
            level => level.overridedPlayerAttribute = new TestAttributeFormula { healthPoints = 1 });
        game.FightUntil(() => game.IsTutoring, () => game.Spin());
        Assert.True(Play.Fighter!.IsDead && !Combat.IsOver);
        game.FollowTutorial().Until(() => Combat.IsOver);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_round_in_which_nothing_was_kept_is_noticed_at_the_next_throw(bool keepsNothing)
    {
        using var game = InFight("!CheckBlankRoundTrigger { roundNumber: 1, numberOfTimesToTrigger: 2 }", Hello);
        game.UntilDeciding();
        if (keepsNothing) Play.Fighter!.IsReadyToSolve();
        // The second condition ends the run in which the trigger stays quiet: a decision in round
        // 1 without a lesson means that the throw went by unnoticed.
        game.FightUntil(() => game.IsTutoring || game.IsDeciding && Combat.RoundNumber == 1, () => game.Spin());
        Assert.Equal(keepsNothing, game.IsTutoring);
    }

    [Fact]
    public void A_tutorial_that_is_not_auto_saved_is_recorded_by_the_win_even_if_it_never_ran()
    {
        // The fight has two waves, so encounter 7 is never reached and the win alone can record
        // the lesson.
        using var game = InFight("!BeforeInitRound { encounterNumber: 7 }", Hello, isAutoSave: false);
        game.UntilDeciding();
        Assert.False(IsRecorded);
        game.FightUntil(() => Combat.IsOver);
        Assert.True(IsRecorded);
    }

    [Fact]
    public void A_held_fight_waits_for_a_popup_that_the_player_has_open()
    {
        using var game = InFight("!BeforeThink { spinNumber: 1 }", Hello);
        game.UntilDeciding().Spin();
        // The popup opens while the second spin is still on its way to the trigger, so the
        // dialogue has to wait until Close is tapped.
        Play.Windows.NavigateTo(WindowId.CharacterDetailGameplayPopup, new WindowViewConfiguration(Play.Fighter!.creature.Party[0]));
        Assert.Equal(WindowId.CharacterDetailGameplayPopup, game.Idle(4).Showing);
        game.Tap("Close").Until(WindowId.DialogueTutorialPopup);
    }

    [Theory]
    [InlineData("!GameWindowsOpenTrigger { windowId: SettingsPopup }", 1)]
    [InlineData("!GameWindowsCloseTrigger { windowId: SettingsPopup }", 2)]
    [InlineData("!MenuWindowsOpenTrigger { windowId: SettingsPopup, mapIndex: 1, levelIndex: 0, times: 2 }", 3)]
    [InlineData("!MenuWindowsCloseTrigger { windowId: SettingsPopup, mapIndex: 1, levelIndex: 0, times: 2 }", 4)]
    [InlineData("!MenuWindowsOpenTrigger { windowId: SettingsPopup, mapIndex: 1, levelIndex: 1 }", 0)]
    public void A_window_trigger_counts_only_its_window_at_its_point_of_the_campaign(string trigger, int firesAtTap)
    {
        using var game = Play.From(Saves.AfterFirstLevel).Teach(trigger, "").Tap("Missions").Tap("Close");
        string[] taps = ["Settings", "Close", "Settings", "Close"];
        // FindIndex stops at the first tap after which the lesson is recorded. Adding one makes
        // that the number of the tap, and turns the -1 of a trigger that stays quiet into 0. With
        // times: 2 the second opening is tap 3 and the second closing tap 4.
        Assert.Equal(firesAtTap, Array.FindIndex(taps, button => game.Tap(button).Idle(1) != null && IsRecorded) + 1);
    }

    [Fact]
    public void A_close_trigger_can_wait_for_the_guided_click_to_end()
    {
        using var game = Play.From(Saves.AfterFirstLevel).Tap("Settings").Until(WindowId.SettingsPopup);
        var waiting = (MenuWindowsCloseTrigger)Write(
            "!MenuWindowsCloseTrigger { windowId: SettingsPopup, mapIndex: 1, waitForClosePrevious: true }", "").triggers[0];
        // This trigger belongs to no running lesson, so it is armed by hand with a callback that
        // does nothing, and isReady is watched instead.
        waiting.Init(_ => { });

        // The unfiltered second step keeps the guide going after Close has been tapped, which
        // separates the closing of the window from the end of the lesson.
        game.Teach("", Guided("windowTarget: SettingsPopup, maskDatas: [{ target: Close }]", "noFiltering: true")).Tap("Close").Idle(1);
        Assert.False(waiting.isReady || Play.Windows.IsOpen(WindowId.SettingsPopup));
        game.FollowTutorial();
        Assert.True(waiting.isReady);
    }

    [Fact]
    public void A_window_trigger_that_never_fired_ends_with_its_scene()
    {
        using var game = Play.From(Saves.AfterFirstLevel).Teach("!GameWindowsOpenTrigger { windowId: PausePopup }", Hello);
        // The trigger is armed in the menu, but the popup it names opens in the fight, after its
        // scene has gone.
        game.Tap("Campaign").Tap("Node [1,0]").Tap("Battle").Tap("Play").UntilDeciding().Tap("Pause").Until(WindowId.PausePopup);
        Assert.False(Assets.Get<TutorialScript>(Name).triggers[0].isReady);
    }
}
