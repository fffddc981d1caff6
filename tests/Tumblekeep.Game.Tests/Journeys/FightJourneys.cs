/*
 * Plays whole fights by pointer, from the village through the map and team selection and back.
 * Each test gives the first level of map 1 its own waves before entering it, then checks the wave
 * counters, the outcome and the recorded wins. EnterLevel and BackToTheMap hold the steps the
 * tests share.
 */
namespace Tumblekeep.Game.Tests;

/// <summary>From the village into a level and back, with nothing but the pointer.</summary>
public sealed class FightJourneys : IDisposable
{
    private const int Map = 1;

    /// <summary>
    /// The test framework creates a new instance for each test, so each gets its own game, and
    /// Dispose closes it. Level reads the settings that this game has loaded.
    /// </summary>
    private readonly Play game = Play.From(Saves.AfterFirstLevel);

    private static AbstractLevel Level => Setting.Current.campaingMaps[Map].mapNodes[0].level;

    private static IEnumerable<string> WaveCounters =>
        World.Current.FindAll<WaveUIController>().Select(counter => counter.animator.StateName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Three_waves_are_won_and_the_win_outlasts_a_restart()
    {
        Level.encounter = Skirmish.Waves("Grumpcap", "Dewdrop", "Stingle Grumpcap");
        game.Tap("Campaign");
        EnterLevel();
        Assert.Equal(["Active", "Desactive", "Desactive"], WaveCounters);

        // Encounters count from 0, so 2 is the third wave and the first two counters must read
        // Complete.
        game.FightUntil(() => CombatManager.Instance.EncounterNumber == 2);
        Assert.Equal(["Complete", "Complete", "Active"], WaveCounters);

        game.FightUntil(WindowId.WinPopup).Tap("Collect");
        BackToTheMap();
        game.Restart().Until(WindowId.Home);
        Assert.Equal(1, Savegame.Current.progression.TimesWon(Map, 0));
    }

    [Fact]
    public void A_fight_that_is_too_hard_is_lost_and_leads_back_to_the_map()
    {
        Level.encounter = Skirmish.Waves("Grumpcap", "Snuffer HollowGuard CinderImp");
        game.Tap("Campaign");
        EnterLevel();
        game.FightUntil(WindowId.LosePopup);
        // The fight is lost in the second wave, encounter 1, with the life bar at 0.
        Assert.Equal((1, 0),
            (CombatManager.Instance.EncounterNumber, World.Current.Find<GameWindowLogic>()!.liveBarUiController.CurrentValue));

        game.Tap("Continue");
        BackToTheMap();
        Assert.Equal(0, Savegame.Current.progression.TimesWon(Map, 0));
    }

    [Fact]
    public void A_level_quit_in_the_middle_of_autoplay_leaves_nothing_in_the_next()
    {
        Level.encounter = Skirmish.Waves("Grumpcap", "OldStump", "Stingle");
        game.Tap("Campaign");
        EnterLevel();
        // Four more seconds put the quit in the middle of the second wave, with autoplay still
        // running.
        game.Tap("Auto").Until(() => CombatManager.Instance.EncounterNumber == 1, seconds: 120).Idle(4);
        Assert.Contains("STOP", game.Texts());
        game.Tap("Pause").Tap("Quit").Tap("Yes");
        BackToTheMap();

        Level.encounter = Skirmish.Waves("Grumpcap", "Grumpcap");
        EnterLevel();
        Assert.Equal(["Active", "Desactive"], WaveCounters);
        Assert.Equal(Play.Tray.Count, World.Current.Find<GameWindowViewConfigurator>()!.diceLayout.Children.Count);
        Assert.Contains("AUTO", game.Texts());
        game.FightUntil(WindowId.WinPopup);
    }

    private void EnterLevel() => game.Tap($"Node [{Map},0]").Tap("Battle").Until(WindowId.TeamSelection).Tap("Play").UntilDeciding();

    private void BackToTheMap()
    {
        // The pattern covers both windows, so IsReady is required for either one. The level-up
        // popup may come before the map and has to be dismissed.
        game.Until(() => Play.Windows.IsReady && game.Showing is WindowId.CampaignMap or WindowId.PlayerLevelUpPopup);
        if (game.Showing == WindowId.PlayerLevelUpPopup) game.Tap("Continue");
        game.Until(WindowId.CampaignMap);
    }
}
