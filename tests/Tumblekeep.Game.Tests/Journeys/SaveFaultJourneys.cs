/*
 * Breaks the saved game on disk or blocks its writing, then checks what the player reads in the
 * window and what was reported as an error. Most tests pass the damage to Restart as a callback
 * and then wait for the notice or for Home. ExpectsErrors is set before the fault is met, and
 * TakeErrors hands over the reports to be counted or searched. Paths and names needed afterwards
 * are read while the game is still whole.
 */
namespace Tumblekeep.Game.Tests.Journeys;

public sealed class SaveFaultJourneys
{
    [Fact]
    public void An_unreadable_save_is_named_in_the_window()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        var path = SavedDataManager.FilePath;
        game.ExpectsErrors = true;
        game.Restart(() => File.WriteAllText(path, "{")).Idle(10);

        // A long path may be broken over several lines on screen, so the line breaks are removed
        // first. The match is against a whole text, so the path must stand in a text of its own.
        Assert.Contains(path, game.Texts().Select(text => text.Replace("\n", "")));
        // The file must still hold the lone brace: a save that cannot be read is left as it was,
        // not replaced by a new one.
        Assert.Equal(("{", 1), (File.ReadAllText(path), game.TakeErrors().Count));
    }

    [Fact]
    public void A_save_on_a_drive_that_is_not_there_is_called_unreachable_in_the_window()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        var path = SavedDataManager.FilePath;
        game.ExpectsErrors = true;
        game.Restart(() =>
        {
            // The file has to go first, because a link cannot be created where a file already
            // stands. The link then exists while its target does not, which is how this test
            // imitates a missing drive.
            File.Delete(path);
            File.CreateSymbolicLink(path, "/nonexistent/drive/SaveGame.json");
        }).Idle(10);

        Assert.Contains("Your saved game cannot be reached", game.Texts());
        Assert.Contains(path, game.Texts().Select(text => text.Replace("\n", "")));
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_flood_of_heroes_that_sit_out_is_named_in_part_and_counted()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        game.ExpectsErrors = true;
        game.Restart(() => Meta.ProgressWorld.Edit(SavedDataManager.FilePath, save =>
        {
            // None of these 20,000 ids has a hero behind it. The notice names three and counts the
            // others, 20,000 - 3 = 19,997, while the reports stay at four however long the list
            // is.
            foreach (var ghost in Enumerable.Range(0, 20_000)) save["poolDicesId"]!.AsArray().Add($"ghost {ghost}");
        })).Until(WindowId.Home);

        Assert.Single(game.Texts(), text => text.Contains("The files of ghost 0, ghost 1, ghost 2 and 19,997 more cannot be used"));
        Assert.Equal(4, game.TakeErrors().Count);
    }

    [Fact]
    public void A_hero_that_sits_out_is_named_on_screen_once()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        var hero = Savegame.Current.PoolDices[0];
        // Both are taken before the restart, since the hero's file is then overwritten and the
        // hero can no longer be loaded to give its name.
        var (path, name) = (Path.Combine(VEXManager.JSON_PERSISTENT_FULL_PATH, hero.id + ".json"), hero.dice.GetDisplayName());
        game.ExpectsErrors = true;
        game.Restart(() => File.WriteAllText(path, "{")).Until(WindowId.Home);

        Assert.Single(game.Texts(), text => text.Contains($"so {name} sits out"));
        game.Idle(12);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("sits out"));
        Assert.Contains(game.TakeErrors(), error => error.Contains(hero.id));
    }

    [Fact]
    public void An_id_of_a_megabyte_is_named_cut_short_and_the_notice_stays_on_its_banner()
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        game.ExpectsErrors = true;
        game.Restart(() => Meta.ProgressWorld.Edit(SavedDataManager.FilePath, save =>
        {
            // The same id goes into both the pool and the party, yet one notice and one error are
            // expected for the two.
            save["poolDicesId"]!.AsArray().Add(new string('a', 1_048_576));
            save["combatPartyId"]!.AsArray().Add(new string('a', 1_048_576));
        })).Until(WindowId.Home);

        var notice = Assert.Single(game.World.FindAll<Text>(), text => text.IsRunning && text.Value.Contains("sits out"));
        Assert.StartsWith("The file of aaaaaaaaaaaaaaaaaaaa… cannot be used", notice.Value);
        Assert.False(notice.Overflows);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_failed_save_is_announced_and_play_goes_on()
    {
        using var game = Play.From(Saves.Wealthy).Tap("Heroes").Tap("kessa - HeroCard");
        // A directory at the path of the temporary file makes the write fail, because a file
        // cannot be written where a directory stands. Deleting it later lets saving work again.
        var obstacle = Directory.CreateDirectory(SavedDataManager.FilePath + SafeFile.TemporarySuffix);
        game.ExpectsErrors = true;
        game.Tap("Level Up");
        Assert.Single(game.Texts(), text => text.Contains("could not be saved"));
        game.TakeErrors();

        obstacle.Delete();
        // The first level was gained in memory although its save failed. This second one is saved
        // with it, so the restart below finds level 3, two above the start. The idle time lets the
        // old notice leave the screen.
        game.Tap("Level Up").Idle(7);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("could not be saved"));
        var coins = Meta.ProgressWorld.Balance("Coins").amount;
        game.Restart().Until(WindowId.Home);
        Assert.Equal((3, coins), (Savegame.Current.PoolDices[0].level, Meta.ProgressWorld.Balance("Coins").amount));
    }
}
