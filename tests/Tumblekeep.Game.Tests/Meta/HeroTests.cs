/*
 * Checks a hero's stats, levels, tiers and gear, and how the party is kept in the save. Each test
 * works on a fresh ProgressWorld, and Hero is the first entry of its pool, looked up on each use.
 * Resources are given through the saved inventories, the hero's own methods are called, and the
 * results are read back from the hero, the save or the logged events. Calls that are meant to be
 * refused set ExpectsErrors beforehand and collect the reports afterwards.
 */
using static Tumblekeep.Game.Tests.Meta.ProgressWorld;

namespace Tumblekeep.Game.Tests.Meta;

public sealed class HeroTests : IDisposable
{
    private readonly ProgressWorld game = new();

    private DiceLevels Hero => game.Saved.PoolDices[0];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stats_grow_with_tier_and_level_before_gear_and_modifiers()
    {
        (Setting.Current.baseAttackModifier, Setting.Current.baseHPModifier) = (1, 2);
        // The attack traces as 60 / 2 × 1.5 × 1.1² = 54.45, where the power is the level less one;
        // gear adds 5 and the modifier of 1.2 gives 71.34. Health is 20 / 2 × 1.5 × 1.1² = 18.15,
        // plus 1, times the base modifier of 2, which is 38.3.
        var stats = new AttributeFormula().GetCombatDiceStats(
            currentLevel: 3, new TierStats { atk = 60, hp = 20, criticalAtkEvasion = 7 },
            new TierSetting { tierBaseFactor = 1.5f, tierLevelUpFactor = 1.1f }, new TierSetting { tierBaseFactor = 2 },
            atkModifier: 1.2f, 1, 1, 1, criticalAtkMultiplier: 1.75f, new CombatDiceStats { atk = 5, hp = 1, criticalAtkChance = 50 });

        Assert.Equal(71.34, stats.atk, 0.001);
        Assert.Equal(38.3, stats.hp, 0.001);
        Assert.Equal((0, 1.75f, 7), (stats.criticalAtkChance, stats.criticalAtkMultiplier, stats.criticalAtkEvasion));
    }

    [Fact]
    public void Levels_stop_at_the_tiers_cap_and_tiers_at_the_heros_last()
    {
        // One coin short must refuse and the exact price must be enough, leaving a balance of
        // zero.
        Balance("Coins").SetAmount(Hero.LevelUpCost.amount - 1);
        Assert.False(Hero.CanLevelUp);
        Give("Coins", 1);
        Hero.LevelUp();
        Assert.Equal((2, 0), (Hero.level, Balance("Coins").amount));
        Assert.Equal(2, (int)Assert.Single(game.Events("diceLevelUp"))["charLevel"]!);

        // With the balances at their maximum, the refusal at MaxLevel can only come from the
        // tier's cap. Once the tiers have risen the cap is higher, so levelling is possible again.
        foreach (var balance in game.Saved.economyInventory.itemsAmounts) balance.SetToMax();
        Hero.level = Hero.MaxLevel;
        Assert.False(Hero.CanLevelUp);
        while (Hero.CanTierUp) Hero.TierUp();
        Assert.Equal(Hero.dice.stats.maximumTier, Hero.tier);
        Assert.True(Hero.CanLevelUp);
    }

    [Fact]
    public void A_hero_filled_from_anything_but_a_hero_keeps_its_fields_says_why_and_still_gets_a_new_id()
    {
        var (id, dice, level) = (Hero.id, Hero.dice, Hero.level);
        game.ExpectsErrors = true;
        Hero.SetData("not a hero");

        Assert.EndsWith("Can't cast System.String to type Tumblekeep.Game.Combat.DiceLevels setting values of persistent scriptable object.",
            Assert.Single(game.TakeErrors()));
        Assert.Equal((dice, level), (Hero.dice, Hero.level));
        // The id is renewed even when the cast fails, so a new id is no sign that the fields were
        // copied.
        Assert.NotEqual(id, Hero.id);
    }

    [Fact]
    public void A_recipe_counts_each_piece_and_is_absorbed_when_complete()
    {
        var helm = Assets.Get<GearItem>("Helm");
        helm.itemStats = new CombatDiceStats { hp = 8, criticalAtkChance = 5 };
        // The same helm is listed twice, and the pieces are counted one by one: a single helm
        // fills one place and leaves the other open.
        Hero.dice.gearRecipes = [new GearRecipe { gearItems = [helm, helm], completionStats = new CombatDiceStats { hp = 100 } }];

        Give("Helm", 1);
        Assert.Equal([helm], Hero.ItemsCanBeEquipped);
        Hero.AutoEquip();
        Assert.Equal((8, 3), (Hero.itemStats.hp, Hero.itemStats.criticalAtkChance));
        Assert.Equal([helm], Hero.GetNonEquipedItems());

        game.ExpectsErrors = true;
        // The only helm is already worn and the recipe is half complete. Neither equipping by hand
        // nor absorbing may change the stats or the recipe index.
        Hero.EquipItem(new ItemAmount(helm, 1));
        Hero.LevelUpGear();
        game.TakeErrors();
        Assert.Equal((8, 0), (Hero.GetAddedItemStats().hp, Hero.currentRecipeIndex));

        Give("Helm", 2);
        Hero.AutoEquip();
        Hero.LevelUpGear();
        // Absorbing empties the worn stats and adds both helms and the completion bonus for good:
        // 8 + 8 + 100 = 116. Only one of the two new helms was needed, so one remains.
        Assert.Equal((0, 116, 1), (Hero.itemStats.hp, Hero.GetAddedItemStats().hp, game.Saved.gearInventory.AmountOf(helm)));
        // The hero has just this one recipe, so after absorbing it the same two helms are asked
        // for again.
        Assert.Equal([helm, helm], Hero.GetNonEquipedItems());
    }

    [Fact]
    public void Party_edits_keep_their_slots_and_reach_the_saved_game()
    {
        var (party, pool) = (game.Saved.PlayerCreature, game.Saved.PoolDices);
        party.RemoveFromParty(pool[0], setAsNull: true);
        party.RemoveFromParty(pool[1], setAsNull: true);
        // Length counts slots and PartySize counts heroes. The leader is whoever stands in the
        // first slot, so there is none while it is empty, although the third is taken.
        Assert.Equal((3, 1, null), (party.Length, party.PartySize, party.GetLeader()));

        party.AddToParty(pool[1], insertInFirstNull: true);
        // Without insertInFirstNull the hero goes to the end as a fourth entry, and the gap at
        // index 1 stays.
        party.AddToParty(pool[0], insertInFirstNull: false);
        Assert.Equal([pool[1], null, pool[2], pool[0]], party.party);

        party.TrimPartySize(2);
        // Trimming drops the gap before it cuts from the end, so pool[2] moves up and pool[0]
        // falls out.
        Assert.Equal([pool[1], pool[2]], party.party);
        // The saved ids hold no entry for the gap, and they still include pool[0], which the trim
        // took out of the party only.
        Assert.Equal([pool[1].id, pool[2].id, pool[0].id], game.Saved.combatPartyId);
    }
}
