/*
 * Walks one game through the menus, a fight, a mission claim, hero upgrades and two summons, then
 * restarts it and compares the saved state. Look is called at the windows on the way and checks
 * that texts fit and that the player can leave. Snapshot turns the save into one string with the
 * time-dependent parts neutralised, so that the state before and after the restart can be compared
 * directly. The order of taps matters, since each step starts from the window the last one left
 * open.
 */
using System.Text.Json.Nodes;
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Journeys;

/// <summary>One player's round of every menu and a level, with seven-digit balances and two hundred heroes.</summary>
public sealed class WholeLoopJourneys
{
    /// <summary>
    /// Node names that count as a way out of a window; Look is content with one of them.
    /// </summary>
    private static readonly string[] WaysBack = ["Back", "Close", "Continue", "Collect"];

    [Fact]
    public void Every_screen_of_the_loop_fits_its_texts_offers_a_way_back_and_is_kept_across_a_restart()
    {
        using var game = Play.From(() =>
        {
            // The pool is filled up to 199 heroes first and Wealthy runs last, on top of the
            // crowded save.
            var kessa = Savegame.Current.PoolDices[0];
            while (Savegame.Current.PoolDices.Count < 199) Saves.AddHero(kessa);
            Saves.Wealthy();
        });
        // Read before the first tap, as the base for the sums after the restart.
        var (heroes, kessaLevel) = (Savegame.Current.PoolDices.Count, Savegame.Current.PoolDices[0].level);

        Look(game, WindowId.Home);
        Look(game.Tap("Campaign"), WindowId.CampaignMap);
        Look(game.Tap("Node [1,0]"), WindowId.PrelevelPopup);
        Look(game.Tap("Battle"), WindowId.TeamSelection);
        game.Tap("Play").FightUntil(WindowId.WinPopup);
        Look(game, WindowId.WinPopup);
        Look(game.Tap("Collect"), WindowId.CampaignMap);

        Look(game.Tap("Missions"), WindowId.MissionPopup);
        game.Tap("Claim").Tap("Close");

        Look(game.Tap("Heroes"), WindowId.HeroList);
        Look(game.Tap("kessa - HeroCard"), WindowId.CharacterDetailPopup);
        game.Tap("Level Up").Tap("Tier Up").Tap("Equip All").Tap("Absorb");
        Look(game, WindowId.CharacterDetailPopup);
        // The hero list was opened from the map, so the first Back returns there and only the
        // second leads Home.
        game.Tap("Close").Tap("Back").Until(WindowId.CampaignMap).Tap("Back");

        Look(game.Tap("Summoning Shrine"), WindowId.SummonInfoPopup);
        foreach (var scroll in (string[])["CommonScroll", "RareScroll"])
        {
            Look(game.Tap($"Summon {scroll}"), WindowId.SummonNewDiceDetailPopup);
            game.Tap("Continue").Until(WindowId.SummonInfoPopup);
        }
        Look(game.Tap("Back"), WindowId.Home);
        Look(game.Tap("Settings"), WindowId.SettingsPopup);
        game.Tap("Music").Tap("Close");

        var before = Snapshot();
        game.Restart().Until(WindowId.Home);
        Assert.Equal(before, Snapshot());
        // Two scrolls add two heroes, one Level Up adds one level, and one Absorb moves the recipe
        // index from 0 to 1.
        Assert.Equal((heroes + 2, kessaLevel + 1, 1),
            (Savegame.Current.PoolDices.Count, Savegame.Current.PoolDices[0].level, Savegame.Current.PoolDices[0].currentRecipeIndex));
        Assert.Equal(1, Savegame.Current.progression.maps[1].levels[0].timesWin);
        Assert.True(game.World.Audio.MusicMuted);
    }

    /// <summary>Waits for the window, then checks that no text leaves its box and that the player can leave.</summary>
    private static void Look(Play game, WindowId window)
    {
        game.Until(window);
        // The offending texts are collected instead of counted, so a failure names the window and
        // the words that do not fit.
        Assert.Empty(game.World.FindAll<Text>().Where(text => text.IsRunning && text.Overflows).Select(text => $"{window}: {text.Value}"));
        // Home is where the ways back lead, so it needs none. Elsewhere a matching name is not
        // enough: PointOn must also find a point on the node.
        if (window != WindowId.Home)
            Assert.True(game.World.Roots.SelectMany(root => root.Tree())
                .Any(node => WaysBack.Contains(node.Name) && game.PointOn(node) != null), $"{window} shows no way back.");
    }

    // Energy comes back with time, and the time of the save changes with it.
    private static string Snapshot()
    {
        var saved = JsonNode.Parse(SaveJson.Write(Savegame.Current))!.AsObject();
        saved.Remove("lastTimeSavedDateTime");
        // The change is made in the parsed copy, so the running game keeps its energy. The entry
        // stays in place with amount 0, and its other fields are still compared.
        foreach (var entry in saved["economyInventory"]!["itemsAmounts"]!.AsArray().Where(entry => (string?)entry!["item"] == "Energy"))
            entry!["amount"] = 0;
        // The save lists heroes by id, so their own records are written in front of it; otherwise
        // a lost level or piece of gear would go unseen.
        return string.Concat(Savegame.Current.PoolDices.Select(SaveJson.Write)) + saved.ToJsonString();
    }
}
