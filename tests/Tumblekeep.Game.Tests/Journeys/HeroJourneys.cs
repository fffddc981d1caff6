/*
 * Follows a hero from the list to the detail sheet and checks levelling, tiers, gear, refusals,
 * layout and scrolling. Most tests start in AtKessa, which applies a save and opens the sheet of
 * the pool's first hero. They then compare the texts and controls on screen with the hero's saved
 * data, and some restart the game or reopen the list to see what is kept. The last test opens a
 * reduced sheet from inside a fight instead.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Journeys;

public sealed class HeroJourneys
{
    /// <summary>
    /// Looked up on each use, so after a restart it yields the hero from the newly loaded savegame.
    /// </summary>
    private static DiceLevels Kessa => Savegame.Current.PoolDices[0];

    [Fact]
    public void A_hero_is_levelled_tiered_and_geared_and_keeps_it_all()
    {
        using var game = AtKessa(Saves.Wealthy);
        game.Tap("Level Up").Tap("Level Up").Tap("Tier Up");
        // The expected text comes from the same formulas the game uses, rounded to a whole number,
        // and so follows changes of balance.
        var attack = $"{Setting.Current.defaultAttributeFormulas.GetCombatDiceStats(Kessa).atk:F0}";
        Assert.Equal(attack, game.World.Find<CharacterDetailPopupWindowViewConfigurator>()!.diceStats[0].Value);

        // One tap on the slot puts on a single piece. Equip All then completes the set, and Absorb
        // moves on to recipe index 1, which the sheet calls Gear set 2.
        game.Tap("Gear Slot");
        Assert.Single(Kessa.EquipedGear.ItemsExpanded);
        game.Tap("Equip All").Tap("Absorb");
        Assert.Contains("Gear set 2", game.Texts());
        Assert.Equal(Kessa.GearRecipe!.gearItems, game.World.FindAll<GearItemSlotUIController>().Select(slot => slot.GearItem));

        game.Tap("Close").Until(WindowId.HeroList);
        var card = Node.Find("kessa - HeroCard")!.Require<DisplayTeamCharacterUiController>();
        Assert.Equal(("3", 2), (card.level.Value, card.starContent.Children.Count));

        game.Tap("Back").Until(WindowId.Home).Restart().Until(WindowId.Home);
        Assert.Equal((3, 2, 1), (Kessa.level, Kessa.tier, Kessa.currentRecipeIndex));
    }

    [Fact]
    public void A_second_click_on_Equip_All_cannot_reach_Absorb_which_comes_up_beside_the_set_and_asks_nothing()
    {
        using var game = AtKessa(Saves.Wealthy);
        // Repeated presses complete the set but must leave the recipe index at 0. Only a separate
        // tap on Absorb moves it to 1, where the new set is incomplete, and no other window opens
        // in between.
        game.Hammer("Equip All").Idle(0.5f);
        Assert.True(Kessa.IsCurrentRecipeComplete());
        Assert.Equal(0, Kessa.currentRecipeIndex);

        game.Tap("Absorb");
        Assert.Equal(WindowId.CharacterDetailPopup, game.Showing);
        Assert.Equal((1, false), (Kessa.currentRecipeIndex, Kessa.IsCurrentRecipeComplete()));
    }

    [Fact]
    public void Equip_All_with_nothing_to_equip_looks_as_unavailable_as_a_tier_up_that_cannot_be_paid()
    {
        using var game = AtKessa(Saves.AfterFirstLevel).Idle(0.5f);
        var (equip, tierUp) = (Node.Find("Equip All")!, game.World.Find<CharacterDetailController>()!.tierUpButtonGroup!);
        Assert.False(Kessa.CanTierUp || Kessa.CanEquipNewItem || equip.Require<Button>().IsUsable);
        // The button's visible opacity is the product of its own tint and that of its pose, so
        // both have to be multiplied before comparing.
        Assert.Equal(tierUp.Alpha, equip.Tint.A * equip.Pose.Tint.A, 0.01f);
        Assert.Equal(Button.UnusableAlpha, tierUp.Alpha);

        // It comes back as soon as there is a piece to put on.
        new ItemAmount(Kessa.GearRecipe!.gearItems[0], 1).Grant();
        // Going to the next hero and back puts Kessa on the sheet again after the grant, and half
        // a second lets the fade finish.
        game.Tap("Next").Tap("Previous").Idle(0.5f);
        Assert.Equal((true, 1f), (equip.Require<Button>().IsUsable, equip.Tint.A * equip.Pose.Tint.A));
    }

    [Theory]
    [InlineData("Level Up", false, "more Coins")]
    [InlineData("Level Up", true, "highest level of the tier")]
    [InlineData("Tier Up", false, "more Emberglass")]
    [InlineData("Gear Slot", false, "Win levels to find")]
    public void A_refusal_says_why(string button, bool atLevelCap, string reason)
    {
        using var game = AtKessa(() =>
        {
            Balance("Coins").SetAmount(0);
            Balance("Emberglass").SetAmount(0);
            // Coins are at 0 in this case as well, so the level cap must win over the lack of
            // coins as the reason given.
            if (atLevelCap) Kessa.level = Kessa.MaxLevel;
            Saves.AfterFirstLevel();
        });
        // Comparing the whole hero as JSON catches any change a refused tap might make, not just
        // one of level, tier or gear.
        var before = SaveJson.Write(Kessa);
        game.Tap(button);

        Assert.Contains(game.Texts(), text => text.Contains(reason));
        Assert.Equal(before, SaveJson.Write(Kessa));
    }

    [Fact]
    public void A_heros_sheet_shows_a_move_face_as_0_and_every_gain_of_its_level_even_a_nought()
    {
        using var game = AtKessa(Saves.Wealthy);
        var (sheet, card) = (game.World.Find<CharacterDetailPopupWindowViewConfigurator>()!, game.World.Find<CharacterDetailController>()!);
        // The sheet's values stand in the same order as the die's combat actions, so the index of
        // the move action also finds its text.
        var move = Array.FindIndex(Kessa.dice.archetype.combatActions, action => action is MoveCombatAction);
        Assert.Equal("0", sheet.diceStats[move].Value);
        Assert.All(sheet.diceStats, face => Assert.True(face.Node.IsActiveInWorld, face.Value));

        Kessa.dice.stats.def = 0;
        card.UpdateStats(Kessa);
        Assert.EndsWith(" +0", card.levelUpDefense.Value);
        Text[] gains = [card.levelUpHP, card.levelUpEnergy, card.levelUpAttack, card.levelUpHR, card.levelUpDefense];
        // The gains themselves show as the card celebrates a level.
        Assert.All(gains, gain => Assert.True(gain.Node.Active, gain.Value));
    }

    [Fact]
    public void Every_heros_sheet_fits_its_boxes_and_the_arrows_wrap_around()
    {
        using var game = AtKessa(Saves.Wealthy);
        var pool = Savegame.Current.PoolDices;
        // The sheet starts on hero 0, so the expected order is 1, 2 and so on, and the last Next
        // wraps to 0. Previous from there must wrap to the final hero.
        foreach (var hero in pool.Skip(1).Append(pool[0]))
        {
            game.Tap("Next");
            Assert.Contains(hero.dice.GetDisplayName(), game.Texts());
            Assert.Single(game.World.FindAll<CharacterDetailController>());
            Assert.Empty(game.World.FindAll<Text>().Where(text => text.Overflows).Select(text => text.Value));
        }

        Assert.Contains(pool[^1].dice.GetDisplayName(), game.Tap("Previous").Texts());
    }

    [Fact]
    public void The_last_of_two_hundred_heroes_can_be_scrolled_to()
    {
        using var game = Play.From(() =>
        {
            while (Savegame.Current.PoolDices.Count < 199) Saves.AddHero(Kessa);
            // Added after the pool has been filled to 199, so Mothwyn is hero 200 and the last of
            // the pool.
            Saves.AddHero(new DiceLevels { dice = Assets.Get<Dice>("Mothwyn"), tier = 1, level = 1 });
            Saves.AfterFirstLevel();
        });
        // The list is opened twice before counting, so cards kept from the first visit would push
        // the number above 200.
        game.Tap("Heroes").Tap("Back").Tap("Heroes").Until(WindowId.HeroList);
        Assert.Equal(200, game.World.FindAll<DisplayTeamCharacterUiController>().Count);

        // Twenty drags of 1000 units each bring the list to its end, which the comparison with
        // MaxOffset below confirms.
        for (var flick = 0; flick < 20; flick++) game.Drag(new Vector2(540, 400), new Vector2(540, 1400));
        game.Idle(1).Tap("mothwyn - HeroCard").Until(WindowId.CharacterDetailPopup);
        Assert.Contains("Mothwyn", game.Texts());

        // The details lead back to the same place; the next visit begins at the top.
        var list = game.World.Find<ScrollList>()!;
        game.Tap("Close").Until(WindowId.HeroList);
        Assert.Equal(list.MaxOffset, list.Offset);
        game.Tap("Back").Tap("Heroes").Until(WindowId.HeroList);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void Holding_a_card_in_a_fight_shows_that_hero_without_upgrades()
    {
        using var game = Play.From(Saves.AfterFirstLevel).Tap("Campaign").Tap("Node [1,0]").Tap("Battle").Tap("Play");
        // The card number is also the index into the pool. A second card is held to show that the
        // popup opens again with another hero.
        foreach (var die in (int[])[1, 2])
        {
            game.UntilDeciding().HoldCard(die).Until(WindowId.CharacterDetailGameplayPopup);
            Assert.Contains(Savegame.Current.PoolDices[die].dice.GetDisplayName(), game.Texts());
            Assert.Single(game.World.FindAll<CharacterDetailController>());
            Assert.Null(Node.Find("Level Up"));
            game.Tap("Close");
        }
    }

    private static Play AtKessa(Action progress) =>
        Play.From(progress).Tap("Heroes").Tap("kessa - HeroCard").Until(WindowId.CharacterDetailPopup);
}
