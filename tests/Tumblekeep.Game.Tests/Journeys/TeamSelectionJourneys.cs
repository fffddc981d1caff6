/*
 * Plays the choice of a party before a level: filling and freeing slots, refusals, the price of
 * playing and the layout of the slot row. Most tests start through AtTeamSelection, which walks
 * from Home over the map to the team window. They tap roster and slot cards by hero name, then
 * compare the saved party, the energy balance or the window's controls. Several restart the game
 * to see what was really kept.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Journeys;

public sealed class TeamSelectionJourneys
{
    /// <summary>
    /// An empty slot is null in the party and stays null here, so comparisons also check the
    /// position of gaps.
    /// </summary>
    private static IEnumerable<string?> Party => Savegame.Current.PlayerCreature.party.Select(hero => hero?.dice.keyname);

    [Fact]
    public void A_freed_slot_is_refilled_in_place_and_that_party_goes_into_the_fight()
    {
        using var game = AtTeamSelection(Saves.Wealthy);
        game.Tap("pim - RosterCard");
        Assert.Contains(game.Texts(), text => text.Contains("party of 3 is full"));

        // Freeing burdock's slot leaves a gap in the middle. Kessa already has a slot, so tapping
        // her roster card must not put her into the gap as well.
        game.Tap("burdock - SlotCard").Tap("kessa - RosterCard");
        Assert.Equal(["kessa", null, "skerry"], Party);
        // Pim must land in the gap between the other two, not behind them, and the fight must
        // receive that same order.
        game.Tap("pim - RosterCard").Tap("Play").Until(WindowId.Game);

        Assert.Equal(["kessa", "pim", "skerry"], CombatManager.Instance.Player!.creature.party.Select(hero => hero!.dice.keyname));
        game.Restart().Until(WindowId.Home);
        Assert.Equal(["kessa", "pim", "skerry"], Party);
    }

    [Fact]
    public void A_refusal_says_why_and_costs_nothing()
    {
        using var game = AtTeamSelection(Saves.AfterFirstLevel);
        var energy = Balance("Energy").amount;
        game.Tap("kessa - SlotCard").Tap("Play");
        Assert.Contains(game.Texts(), text => text.Contains("needs a party of 3"));
        Assert.Equal(energy, Balance("Energy").amount);

        Balance("Energy").SetAmount(0);
        // The party is still one hero short here, so this also shows that the lack of energy is
        // what the player is told when both conditions fail.
        game.Idle(3).Tap("Play");
        Assert.Contains(game.Texts(), text => text.Contains("Not enough Energy"));
        Assert.Equal(WindowId.TeamSelection, game.Showing);
    }

    [Fact]
    public void Hammering_play_pays_once()
    {
        using var game = AtTeamSelection(Saves.AfterFirstLevel);
        // The price is taken off once, before the hammering begins; a second payment would leave
        // the balance lower than this.
        var energy = Balance("Energy").amount - BlackBoard.Instance.level!.requisites.Sum(price => price.amount);
        game.Hammer("Play").Until(WindowId.Game);
        Assert.Equal(energy, Balance("Energy").amount);
    }

    [Fact]
    public void Closing_the_game_between_paying_and_the_fight_costs_nothing()
    {
        using var game = AtTeamSelection(Saves.AfterFirstLevel);
        var energy = Balance("Energy").amount;
        // The wait ends as soon as the balance has dropped, before the fight window is reached.
        // The old balance after the restart shows that the payment alone is not yet in the save.
        game.Tap("Play").Until(() => Balance("Energy").amount < energy).Restart().Until(WindowId.Home);
        Assert.Equal(energy, Balance("Energy").amount);
    }

    [Fact]
    public void A_level_chosen_by_a_tutorial_shows_the_rewards_of_its_own_record()
    {
        using var game = Play.From(Saves.AfterFirstLevel).Tap("Campaign").Until(WindowId.CampaignMap);
        var level = Setting.Current.campaingMaps[1].mapNodes[0].level;
        // Opens the popup with a given level directly, without a tap on that level's node, so the
        // rewards shown have to come from the level passed in.
        new NodeFakeClick { levelToOverride = level, windowIdToOverride = WindowId.PrelevelPopup }.DoFake();

        var shown = game.Until(WindowId.PrelevelPopup).World.Find<PrelevelPopupWindowViewConfigurator>()!.displayRewardsUiController;
        Assert.Contains(shown.economyItemAmountUiControllers[0].EconomyItemAmount, level.rewards);
    }

    [Fact]
    public void Coming_back_doubles_no_card_starts_at_the_top_and_details_open_on_the_leader()
    {
        // Both are taken on the first visit. The same roster object is asked for its offset on the
        // second visit, and the card count would rise if cards were added again.
        using var game = AtTeamSelection(Saves.Wealthy);
        var (cards, roster) = (game.World.FindAll<AbstractTeamCharacterUIController>().Count, game.World.Find<ScrollList>()!);
        var card = game.Reach("pim - RosterCard");
        game.Drag(card, card + new Vector2(0, 600)).Idle(1);
        // The list must really have moved, or finding it at the top later would prove nothing.
        Assert.True(roster.Offset > 0);
        game.Tap("Details").Until(WindowId.CharacterDetailPopup);
        Assert.Contains("Kessa", game.Texts());

        game.Tap("Close").Tap("Back").Tap("Node [1,0]").Tap("Battle").Until(WindowId.TeamSelection);
        Assert.Equal((cards, 0f), (game.World.FindAll<AbstractTeamCharacterUIController>().Count, roster.Offset));
    }

    /// <summary>
    /// The row has as many slots as the larger of the first two numbers: 5 and 3 give five, 5 and 6
    /// give six. The number of active entries in locks follows the level's party size alone.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(6, 3, 6)]
    [InlineData(5, 6, 6)]
    public void The_party_row_has_a_slot_for_each_hero_of_the_largest_party_and_unlocks_those_the_level_asks_for(
        int maxPartySize, int partySize, int slots)
    {
        using var game = Play.From(Saves.AfterFirstLevel);
        // Both sizes are set before the window is opened, because its row is built from them. Node
        // [1,0] below is the node at index 0 of the map at index 1, the level changed here.
        Assets.Get<Setting>("Setting").maxPartySize = maxPartySize;
        Setting.Current.campaingMaps[1].mapNodes[0].level.partySize = partySize;
        game.Tap("Campaign").Tap("Node [1,0]").Tap("Battle").Until(WindowId.TeamSelection);
        var view = game.World.Find<TeamSelectionWindowViewConfigurator>()!;
        Assert.Equal((slots, partySize), (view.locks.Count, view.locks.Count(slot => slot.Active)));

        // A row drawn smaller to fit still takes its taps where its cards show.
        game.Tap("burdock - SlotCard");
        Assert.Equal(["kessa", null, "skerry"], Party);
    }

    private static Play AtTeamSelection(Action progress) =>
        Play.From(progress).Tap("Campaign").Tap("Node [1,0]").Tap("Battle").Until(WindowId.TeamSelection);
}
