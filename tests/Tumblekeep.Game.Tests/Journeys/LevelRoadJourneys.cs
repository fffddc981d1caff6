/*
 * Covers entering the first level of map 1 and every ending tested here: win, loss, quitting,
 * cutscenes and closing the game. Ready replaces that level with one that is sure to be won or
 * lost, and Enter goes from the campaign map into it. The test then fights, pauses or forces an
 * outcome, and AssertBackOnTheMap checks that windows, scene, input and time scale are back in
 * order. Rewards and win counts are read from the savegame, often after a restart, so that only
 * stored results count.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Journeys;

/// <summary>Every way into and out of a level.</summary>
public sealed class LevelRoadJourneys
{
    /// <summary>
    /// Looked up through the current savegame each time, so it stays valid after a restart.
    /// </summary>
    private static LevelProgression Record => Savegame.Current.progression.maps[1].levels[0];

    [Fact]
    public void A_win_pays_the_first_rewards_once_and_the_repeat_rewards_after_that()
    {
        using var game = Ready(winnable: true, level => (level.rewards, level.rewardsAfterFirstWin) =
            ([Amount("Coins", 777), Amount("Experience", 1)], [Amount("Coins", 55)]));
        var coins = Balance("Coins").amount;
        // Escape must not dismiss the win popup, so the 777 is still on screen and Collect can
        // still be tapped.
        Enter(game.Tap("Campaign")).FightUntil(WindowId.WinPopup).Escape();
        Assert.Contains("777", game.Texts());
        AssertBackOnTheMap(game.Tap("Collect"));

        Enter(game).FightUntil(WindowId.WinPopup);
        // The repeat win lists only its coins, whereas the first win also had experience to show.
        Assert.Single(game.World.FindAll<ItemAmountUIController>());

        // Leaving before Collect loses nothing.
        game.Restart().Until(WindowId.Home);
        Assert.Equal((coins + 777 + 55, 2), (Balance("Coins").amount, Record.timesWin));
    }

    [Fact]
    public void The_first_save_that_holds_a_win_holds_its_rewards()
    {
        using var game = Ready(winnable: true, level => level.rewards = [Amount("Coins", 777)]);
        var (coins, file, firstWithTheWin) = (Balance("Coins").amount, SavedDataManager.FilePath, "");
        Enter(game.Tap("Campaign"));
        // This step is run as part of the win. It saves at once and keeps a copy of the file, and
        // it must call done or the win would not go on to its popup.
        CombatManager.Instance.combatWinState.afterWinWedge.AddWedge((done, _) =>
        {
            SavedDataManager.SaveNow();
            firstWithTheWin = File.ReadAllText(file);
            done();
        });

        // Writing the copy back while the game is closed discards later saves. The restart
        // therefore loads the first save made after the win, which must hold both the win and the
        // 777 coins.
        game.FightUntil(WindowId.WinPopup).Restart(whileClosed: () => File.WriteAllText(file, firstWithTheWin)).Until(WindowId.Home);
        Assert.Equal((1, coins + 777), (Record.timesWin, Balance("Coins").amount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gaining_two_levels_holds_Collect_for_one_popup_whether_or_not_the_experience_is_listed(bool isHidden)
    {
        using var game = Ready(winnable: true, level => level.rewards = [Amount("Experience", Setting.Current.experiencePerLevel[2])]);
        // Hides experience from the list of win rewards. The level-up must still be noticed and
        // shown, so it cannot depend on what is listed.
        if (isHidden) Assets.Get<EconomyItem>("Experience").contextToHide.Add(Assets.Get<ItemDisplayContext>("WinRewards"));
        Enter(game.Tap("Campaign")).FightUntil(WindowId.WinPopup).Tap("Collect").Until(WindowId.PlayerLevelUpPopup);
        // The reward reaches the threshold for level 3 in one go, and a single popup shows 3
        // rather than one popup for each level.
        Assert.Equal("3", game.World.Find<PlayerLevelUpPopupWindowViewConfigurator>()!.levelText.Value);
        // The first Collect gave way to the level-up popup, so a second one is needed to leave.
        AssertBackOnTheMap(game.Tap("Continue").Tap("Collect"));
    }

    [Fact]
    public void A_loss_is_recorded_and_pays_nothing()
    {
        using var game = Ready(winnable: false);
        var coins = Balance("Coins").amount;
        AssertBackOnTheMap(Enter(game.Tap("Campaign")).FightUntil(WindowId.LosePopup).Escape().Tap("Continue"));
        game.Restart().Until(WindowId.Home);
        Assert.Equal((1, 0, 0, coins), (Record.timesLost, Record.timesWin, Record.timesAbandoned, Balance("Coins").amount));
    }

    [Fact]
    public void Only_a_yes_quits_and_an_earlier_yes_is_forgotten()
    {
        using var game = Ready(winnable: false);
        Enter(game.Tap("Campaign")).UntilDeciding().Tap("Pause").Tap("Quit").Tap("No").Until(WindowId.PausePopup);
        Assert.Equal(0, Time.Scale);
        AssertBackOnTheMap(game.Tap("Quit").Tap("Yes"));
        Assert.Equal((0, 1), (Record.timesLost, Record.timesAbandoned));

        Enter(game).UntilDeciding();
        // A pace other than 1 shows that Resume brings back the chosen pace and not just normal
        // speed.
        Time.Pace = 0.5f;
        // The first fight was left with Yes. Here the question is closed with Escape, and the
        // fight must go on, which it would not if the old answer were still in force.
        game.Tap("Pause").Tap("Quit").Until(WindowId.ConfirmationPopup).Escape().Tap("Resume").Until(WindowId.Game);
        Assert.Equal(0.5f, Time.Scale);
    }

    [Fact]
    public void A_pace_set_under_the_pause_waits_for_Resume_and_ends_with_the_fight()
    {
        using var game = Ready(winnable: false);
        Enter(game.Tap("Campaign")).UntilDeciding().Tap("Pause").Until(WindowId.PausePopup);
        // The pace is stored while paused, but the scale stays 0 until Resume. The check on the
        // map afterwards expects 1, so the pace must not outlive the fight.
        Time.Pace = 2;
        Assert.Equal(0, Time.Scale);
        game.Tap("Resume").Until(WindowId.Game);
        Assert.Equal(2, Time.Scale);
        AssertBackOnTheMap(game.Tap("Pause").Tap("Quit").Tap("Yes"));
    }

    [Fact]
    public void Quitting_works_with_the_player_dead()
    {
        using var game = Ready(winnable: false);
        // Stops as soon as the player is dead, before the lose popup is up, and then quits through
        // the pause menu.
        Enter(game.Tap("Campaign")).FightUntil(() => Play.Fighter!.IsDead);
        AssertBackOnTheMap(game.Tap("Pause").Tap("Quit").Tap("Yes"));
    }

    [Fact]
    public void A_level_that_ends_in_the_frame_of_a_pause_waits_for_Resume()
    {
        using var game = Ready(winnable: true, level => (level.rewards, level.blockQuitLevel) = ([Amount("Experience", 500)], true));
        Enter(game.Tap("Campaign")).UntilDeciding();
        // The press, the release and the forced win follow each other without running a frame, so
        // the game meets the pause and the end of the level together.
        game.World.Input.Move(game.Reach("Pause"));
        game.World.Input.Press();
        game.World.Input.Release();
        CombatManager.Instance.combatStateMachine.Play(CombatManager.WIN);

        // Two seconds would be enough for the win to show itself if the pause did not hold it
        // back.
        game.Idle(2);
        Assert.Equal(WindowId.PausePopup, game.Showing);
        Assert.DoesNotContain("Quit", game.Texts());
        // After Resume the windows come in a fixed order: the level-up popup first, then the win
        // popup with Collect.
        AssertBackOnTheMap(game.Tap("Resume").Until(WindowId.PlayerLevelUpPopup).Tap("Continue").Tap("Collect"));
    }

    [Fact]
    public void A_win_without_its_popup_goes_straight_to_the_map()
    {
        using var game = Ready(winnable: true);
        Enter(game.Tap("Campaign")).UntilDeciding();
        CombatManager.Instance.combatWinState.showWinPopup = false;
        AssertBackOnTheMap(game.FightUntil(() => game.Showing == WindowId.LoadingPopup));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cutscene_before_a_level_mutes_the_music_without_storing_that_and_holds_the_fight(bool skips)
    {
        using var game = Ready(winnable: true,
            level => level.afterLoadLevelFlowAction = new ShowVideoBeforeLevelFlowAction { videoLocation = "opening.yaml" });
        Enter(game.Tap("Campaign"), until: WindowId.VideoPlayerPopup);
        Assert.DoesNotContain("Skip", game.Texts());
        // Skip is not there at first, and this wait lets it appear before the case that taps it.
        game.Idle(4);
        Assert.True(game.World.Audio.MusicMuted);
        // The music is silent but the stored preference is still 1, so the mute is temporary.
        // Round -1 means that no round has begun behind the video.
        Assert.Equal((1, -1), (Preferences.GetInt(SoundManager.MUSIC_KEY), CombatManager.Instance.RoundNumber));

        if (skips) game.Tap("Skip").Until(WindowId.Game, seconds: 1);
        // Without Skip this waits until the video has played to its end.
        game.UntilDeciding();
        Assert.False(game.World.Audio.MusicMuted);
    }

    [Theory]
    [InlineData("lantern-falls.yaml", 0)]
    [InlineData("missing.yaml", 2)]
    public void Cutscenes_around_a_scripted_loss_lead_to_the_map_even_if_they_cannot_be_opened(string file, int errors)
    {
        using var game = Ready(winnable: false, level =>
        {
            level.afterLoadLevelFlowAction = new ShowVideoBeforeLevelFlowAction { videoLocation = file };
            level.afterLoseFlowAction = new AfterLoseUnlockNewLevelAndShowVideo { videoLocation = file };
        });
        game.ExpectsErrors = true;
        // The player turns the music off beforehand. The end of a cutscene must not turn it back
        // on, which is checked last.
        game.Tap("Settings").Tap("Music").Tap("Close").Tap("Campaign");
        AssertBackOnTheMap(Enter(game).FightUntil(() => game.Showing == WindowId.LoadingPopup));

        // Compares number and content together: with the missing file one error for each of the
        // two cutscenes, with the existing file none at all.
        Assert.Equal(Enumerable.Repeat(true, errors), game.TakeErrors().Select(error => error.Contains("missing.yaml cannot be opened")));
        // The fight is lost, yet the action after the loss records the level as won so that the
        // campaign can go on.
        Assert.Equal(1, Record.timesWin);
        Assert.True(game.World.Audio.MusicMuted);
    }

    [Fact]
    public void A_loss_that_the_story_wants_never_shows_the_cleared_fight_and_its_Skip_takes_no_click_meant_for_the_fight()
    {
        using var game = Ready(winnable: false,
            level => level.afterLoseFlowAction = new AfterLoseUnlockNewLevelAndShowVideo { videoLocation = "lantern-falls.yaml" });
        Enter(game.Tap("Campaign")).UntilDeciding();
        // Taken during the fight, before Skip exists, to check later that Skip lies over none of
        // the places a player may be pressing.
        var pressable = PressablePoints(game);
        var auto = game.Reach("Auto");

        // From the fall to the map, a tray that has lost its dice is never drawn.
        game.Picture = new DrawList();
        var clearedTrays = 0;
        // Wrapped around each waiting condition so that every poll also inspects the last picture.
        // It counts pictures that draw a tray while no dice renderer exists and returns the
        // condition unchanged.
        bool Watching(bool goal)
        {
            var sprites = game.Picture!.Batches.ToArray().Select(batch => batch.Sprite?.Name).ToHashSet();
            if (game.World.FindAll<SlotDiceRenderer>().Count == 0 && (sprites.Contains("dice-tray") || sprites.Contains("slot-empty")))
                clearedTrays++;
            return goal;
        }

        // A press meant for the fight's Auto button, begun as the party falls and let go once the Skip is up, skips nothing.
        game.FightUntil(() => Watching(CombatManager.Instance.IsOver));
        game.World.Input.Move(auto);
        game.World.Input.Press();
        game.Until(() => Watching(game.Showing == WindowId.VideoPlayerPopup));
        // Skip is still hidden here, so the search includes inactive nodes. The path picks the one
        // in the video popup.
        var skip = game.World.Roots.SelectMany(root => root.Tree(includeInactive: true))
            .Single(node => node.Name == "Skip" && node.Path.Contains(nameof(WindowId.VideoPlayerPopup)));
        game.Until(() => Watching(skip.IsActiveInWorld));
        var spot = skip.ScreenRect(game.World.Stage.CameraOf(skip)!);
        game.World.Input.Move(spot.Center);
        // The press began at the Auto button and ends on Skip. That must not count as a click on
        // Skip, and neither may the following tap where Auto used to be.
        game.World.Input.Release();
        game.Tap(auto).Idle(0.5f);
        Assert.True(game.World.FindAll<MediaPlayer>().Single().IsPlaying);

        Assert.DoesNotContain(pressable, spot.Contains);
        game.Until(() => Watching(game.Showing == WindowId.CampaignMap && Play.Windows.IsReady), seconds: 60);
        Assert.Equal(0, clearedTrays);
    }

    [Fact]
    public void A_new_player_is_sent_to_the_first_level_until_it_is_won()
    {
        using var game = Play.FirstRun().Until(() => Play.Fighter != null);
        game.Restart().Until(() => Play.Fighter != null);
        Assert.Same(Splash.FtueLevel, CombatManager.Instance.Level);
        // Two fights have been started and only one was closed, yet 2 are expected: a fight in
        // progress already counts as abandoned until it ends otherwise.
        Assert.Equal(2, Savegame.Current.progression.maps[0].levels[0].timesAbandoned);
    }

    [Fact]
    public void Closing_the_game_in_a_new_players_first_fight_reports_it_abandoned()
    {
        using var game = Play.FirstRun().Until(() => Play.Fighter != null);
        game.Restart();
        // The event is read after the restart, and exactly one is expected, so the closed fight
        // must be reported neither twice nor not at all.
        Assert.Equal("App killed", (string?)Assert.Single(game.Events("missionAbandoned"))["terminationReason"]);
    }

    private static ItemAmount Amount(string item, int amount) => new(Assets.Get<AbstractItem>(item), amount);

    /// <summary>At home, with the first level of the map replaced by one whose outcome is certain.</summary>
    private static Play Ready(bool winnable, Action<AbstractLevel>? change = null)
    {
        var game = Play.From(Saves.AfterFirstLevel);
        // A full party at level 10 meets one opponent, or Kessa alone at level 1 meets three.
        var level = winnable ? Skirmish.Level(Skirmish.FullParty, 10, "Grumpcap") : Skirmish.Level(["Kessa"], 1, "Snuffer Snuffer Snuffer");
        level.partySize = Savegame.Current.PlayerCreature.PartySize;
        // Runs after the defaults are set and before the level is placed on the map, so a test can
        // override anything, including the party size.
        change?.Invoke(level);
        var nodes = Setting.Current.campaingMaps[1].mapNodes;
        nodes[0] = new StandardLevelNode { level = level, position = nodes[0].position };
        return game;
    }

    /// <summary>
    /// Expects the campaign map to be showing. A test whose level opens with a cutscene passes that
    /// window instead, because the game window is not the one on top then.
    /// </summary>
    private static Play Enter(Play game, WindowId until = WindowId.Game) => game.Tap("Node [1,0]").Tap("Battle").Tap("Play").Until(until);

    /// <summary>Points of the screen, 20 units apart, where a press would land on something that answers it.</summary>
    private static List<Vector2> PressablePoints(Play game)
    {
        // 54 columns and 96 rows of 20 units cover 1080 by 1920, with points in the middle of each
        // cell, from 10 to 1070 and from 10 to 1910.
        var grid = Enumerable.Range(0, 54).SelectMany(x => Enumerable.Range(0, 96).Select(y => new Vector2(20 * x + 10, 20 * y + 10)));
        return [.. grid.Where(point => Answers(game.World.Stage.HitTest(point)))];

        // A node answers if it or any ancestor has a running component for pointer down or click.
        // The climb ends with false above the root, and also at once where nothing was hit.
        static bool Answers(Node? node) => node != null && (node.Components.Any(component =>
            component.IsRunning && component is IPointerDown or IPointerClick) || Answers(node.Parent));
    }

    private static void AssertBackOnTheMap(Play game)
    {
        // The extra second lets a late window or scene change show itself before the state is
        // checked.
        game.Until(WindowId.CampaignMap).Idle(1);
        Assert.Equal((WindowId.CampaignMap, VEXManager.MENU_SCENE, 1f), (game.Showing, game.World.Scenes.CurrentName, Time.Scale));
        Assert.Equal(InputManager.InputManagerState.WaitingForInput, InputManager.Instance.State);
        // The history lists the latest window first, so nothing from the level may remain between
        // the map and the village.
        Assert.Equal([WindowId.CampaignMap, WindowId.Home], Play.Windows.WindowHistory);
        Assert.Empty(Play.Windows.LoadingQueue);
    }
}
