/*
 * Summons heroes at the shrine by tapping, then checks the hero shown, the scrolls paid and the
 * size of the pool. xUnit creates the class anew for each test case, so each starts with its own
 * game, two common scrolls, one rare one and the shrine open, and Dispose closes it. Pool asks for
 * the current save on each call, so it can be used after a restart too.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Journeys;

public sealed class SummonJourneys : IDisposable
{
    private readonly Play game = Play.From(() =>
    {
        Balance("CommonScroll").SetAmount(2);
        Balance("RareScroll").SetAmount(1);
        Saves.AfterFirstLevel();
    }).Tap("Summoning Shrine").Until(WindowId.SummonInfoPopup);

    private static List<DiceLevels> Pool => Savegame.Current.PoolDices;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_scroll_shows_its_hero_and_returns_to_the_offers()
    {
        foreach (var (scroll, die) in new[] { ("CommonScroll", "Common Die"), ("RareScroll", "Rare Die") })
        {
            game.Tap($"Summon {scroll}").Until(WindowId.SummonNewDiceDetailPopup);
            Assert.Equal(die, Assert.Single(game.World.FindAll<SummonDiceController>()).Node.Name);
            Assert.Single(game.World.FindAll<CharacterDetailController>());
            // A new hero is added at the end of the pool, so the last entry is the one just
            // summoned.
            Assert.Contains(Pool[^1].dice.GetDisplayName(), game.Texts());
            game.Tap("Continue").Until(WindowId.SummonInfoPopup);
        }

        game.Tap("No RareScroll");
        Assert.Contains(game.Texts(), text => text.StartsWith("You need a"));
        game.Tap("Back").Until(WindowId.Home).Restart().Until(WindowId.Home);
        // Three heroes and two summons make five, and the refused tap adds none. The values are
        // read after a restart, so they come from the saved game.
        Assert.Equal((5, 1, 0), (Pool.Count, Balance("CommonScroll").amount, Balance("RareScroll").amount));
    }

    [Fact]
    public void Hammering_summon_pays_once()
    {
        game.Hammer("Summon CommonScroll").Until(WindowId.SummonNewDiceDetailPopup);
        Assert.Equal((4, 1), (Pool.Count, Balance("CommonScroll").amount));
    }

    [Fact]
    public void The_back_key_never_strands_the_player()
    {
        game.Tap("Summon CommonScroll").Until(WindowId.SummonNewDiceDetailPopup);
        game.Escape().Until(WindowId.SummonInfoPopup).Escape().Until(WindowId.Home);
    }

    /// <summary>
    /// The waits leave the summoning at three different moments before its popup is closed by the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.2f)]
    [InlineData(3.7f)]
    public void Leaving_in_the_middle_keeps_the_hero_and_the_shrine_works_again(float after)
    {
        // The five idle seconds after reaching Home give leftover steps of the summoning time to
        // run; none may open a window over Home or add a second hero.
        game.Tap("Summon CommonScroll").Idle(after).Tap("Back").Until(WindowId.Home).Idle(5);
        Assert.Equal((WindowId.Home, 4), (game.Showing, Pool.Count));
        game.Tap("Summoning Shrine").Tap("Summon CommonScroll").Until(WindowId.SummonNewDiceDetailPopup);
    }
}
