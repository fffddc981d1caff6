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

        Assert.Contains(path, game.Texts().Select(text => text.Replace("\n", "")));
        Assert.Equal(("{", 1), (File.ReadAllText(path), game.TakeErrors().Count));
    }

    [Fact]
    public void A_failed_save_is_announced_and_play_goes_on()
    {
        using var game = Play.From(Saves.Wealthy).Tap("Heroes").Tap("kessa - HeroCard");
        var obstacle = Directory.CreateDirectory(SavedDataManager.FilePath + SafeFile.TemporarySuffix);
        game.ExpectsErrors = true;
        game.Tap("Level Up");
        Assert.Single(game.Texts(), text => text.Contains("could not be saved"));
        game.TakeErrors();

        obstacle.Delete();
        game.Tap("Level Up").Idle(7);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("could not be saved"));
        var coins = Meta.ProgressWorld.Balance("Coins").amount;
        game.Restart().Until(WindowId.Home);
        Assert.Equal((3, coins), (Savegame.Current.PoolDices[0].level, Meta.ProgressWorld.Balance("Coins").amount));
    }
}
