namespace Tumblekeep.Soak;

/// <summary>A button, by the name that analytics reports for it, and where it is on the screen.</summary>
internal readonly record struct Stop(string Name, Vector2 Point);

/// <summary>What a hero has gained, in each of the ways that the errands buy.</summary>
internal readonly record struct Standing(int Level, int Tier, int Recipe, int Worn)
{
    public static Standing Of(DiceLevels hero) => new(hero.level, hero.tier, hero.currentRecipeIndex, hero.equipedGear.itemsAmounts.Count);

    /// <summary>Whether anything but worn gear, which absorbing uses up, is less than before.</summary>
    public bool IsBelow(Standing before) => Level < before.Level || Tier < before.Tier || Recipe < before.Recipe;
}

/// <summary>
/// Clicks that lead from the home screen to a button that buys something. The places come from a rehearsal without a window.
/// </summary>
/// <param name="MostPurchases">How often the button may be pressed in a row.</param>
/// <param name="Bought">What a purchase adds to, of one hero; a new hero counts as one purchase.</param>
/// <param name="SavesPerClick">How many purchases, each saved on its own, one click makes.</param>
internal sealed record Errand(Stop[] Way, Stop Purchase, int MostPurchases, Func<Standing, int> Bought, int SavesPerClick = 1)
{
    /// <summary>Writes a hero's file and the saved game at every click.</summary>
    public static Errand LevelUp() =>
        Rehearse(mostPurchases: 4, hero => hero.Level, _ => ["Heroes", "kessa - HeroCard", "Level Up"]);

    /// <summary>Makes a new hero's file and lists it in the saved game.</summary>
    public static Errand Summon() =>
        Rehearse(mostPurchases: 1, hero => hero.Level, _ => ["Summoning Shrine", "Summon CommonScroll"]);

    /// <summary>Pays in one currency or another, by tier.</summary>
    public static Errand TierUp() =>
        Rehearse(mostPurchases: 3, hero => hero.Tier, heroes => ["Heroes", Card(heroes[1]), "Tier Up"]);

    /// <summary>Moves every piece that fits from the gear inventory to the hero, a save for each.</summary>
    public static Errand Equip() => Rehearse(mostPurchases: 1, hero => hero.Worn, heroes => ["Heroes", Card(heroes[2]), "Equip All"],
        savesPerClick: heroes => heroes[2].ItemsCanBeEquipped.Count);

    /// <summary>Uses up a worn set for its bonus.</summary>
    public static Errand LevelUpGear() =>
        Rehearse(mostPurchases: 1, hero => hero.Recipe, heroes => ["Heroes", Card(heroes[1]), "Absorb"]);

    /// <summary>
    /// The saved game that the errands need: the first hero can only level up, the second can tier up and wears a whole set, the
    /// third has a set to put on.
    /// </summary>
    public static void Progress()
    {
        var heroes = Savegame.Current.PoolDices;
        heroes[0].tier = heroes[0].dice.stats.maximumTier;
        Saves.Wealthy();
        heroes[1].AutoEquip();
    }

    private static string Card(DiceLevels hero) => $"{hero.dice.keyname} - HeroCard";

    private static Errand Rehearse(
        int mostPurchases, Func<Standing, int> bought, Func<List<DiceLevels>, string[]> buttons,
        Func<List<DiceLevels>, int>? savesPerClick = null)
    {
        using var game = Play.From(Progress);
        var saves = savesPerClick?.Invoke(Savegame.Current.PoolDices) ?? 1;
        List<Stop> stops = [];
        foreach (var button in buttons(Savegame.Current.PoolDices))
        {
            stops.Add(new Stop(button, game.Idle(1).Reach(button)));
            game.Tap(stops[^1].Point);
        }
        return new Errand([.. stops[..^1]], stops[^1], mostPurchases, bought, saves);
    }
}
