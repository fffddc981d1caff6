/*
 * Plays through the screens by tapping and then checks the events that game.Events reads back by
 * name. Values flattens the chosen fields of an event into one string joined by bars, so a single
 * comparison covers several fields and their order. Assert.Single also proves that an event was
 * sent once and not repeated.
 */
using System.Text.Json.Nodes;

namespace Tumblekeep.Game.Tests.Journeys;

/// <summary>What the screens report, read back from the analytics file.</summary>
public sealed class AnalyticsJourneys
{
    [Fact]
    public void An_attempt_at_a_level_is_reported_under_one_identifier_from_the_gate_to_the_quit()
    {
        using var game = Play.From(Saves.AfterFirstLevel).Tap("Campaign Gate").Tap("Node [1,0]").Tap("Battle").Tap("Play").UntilDeciding();
        var level = CombatManager.Instance.Level;
        game.Tap("Pause").Tap("Effects").Tap("Quit").Tap("Yes").Until(WindowId.CampaignMap);

        var taps = game.Events("uiInteraction");
        Assert.Equal("Tap|Campaign Gate|Button|Menu Scene", Values(taps[0], "UIAction UIName UIType UILocation"));
        Assert.Equal("Map Node [1,0]|Button", Values(taps[1], "UIName UIType"));
        Assert.Equal("Pause Menu|set SFX: False", Values(Assert.Single(game.Events("options")), "option action"));

        var opened = Assert.Single(game.Events("missionOpened"));
        // The empty place between the two bars is diceChar4: the party has no fourth hero, so that
        // field has no value.
        Assert.Equal(
            $"kessa|skerry|1||{level.requisites.Single().amount}|0|Map 1: {level.name}",
            Values(opened, "diceChar1 diceChar3 diceLevel3 diceChar4 resourceCostEnergy resourceCostSC missionName"));
        // ParseExact throws unless the identifier is in the hyphenated form. The started and
        // abandoned events must then repeat this same one.
        var id = Guid.ParseExact((string)opened["missionID"]!, "D");
        Assert.Equal($"{id}|false", Values(Assert.Single(game.Events("missionStarted")), "missionID isTutorial"));
        Assert.Equal($"{id}|1|Quit from Pause",
            Values(Assert.Single(game.Events("missionAbandoned")), "missionID waveNumber terminationReason"));
    }

    [Fact]
    public void A_heros_level_is_reported_as_a_purchase()
    {
        using var game = Play.From(Saves.Wealthy).Tap("Heroes").Tap("kessa - HeroCard");
        // Read before the tap, because levelling up changes the hero from which the cost is taken.
        var price = Savegame.Current.PoolDices[0].LevelUpCost.amount;
        var purchase = Assert.Single(game.Tap("Level Up").Events("transaction"));

        Assert.Equal("Buy Dice Level Up|PURCHASE", Values(purchase, "transactionName transactionType"));
        Assert.Equal($"Coins|{price}", Values(purchase["productsSpent"]!["virtualCurrencies"]![0]!, "name amount"));
        Assert.Equal("kessa Level Up|DICE LEVEL UP|1", Values(purchase["productsReceived"]!["items"]![0]!, "name type amount"));
        Assert.Equal("kessa|2", Values(Assert.Single(game.Events("diceLevelUp")), "charName charLevel"));
    }

    /// <summary>
    /// A missing or null field becomes an empty string. JSON booleans come out in lower case, hence
    /// "false" above, while the "False" in the options event is part of a text.
    /// </summary>
    private static string Values(JsonNode sent, string names) => string.Join('|', names.Split(' ').Select(name => sent[name]));
}
