namespace Tumblekeep.Soak;

/// <summary>A button, by the name that analytics reports for it, and where it is on the screen.</summary>
internal readonly record struct Stop(string Name, Vector2 Point);

/// <summary>
/// Clicks that lead from the home screen to a button that buys something. The places come from a rehearsal without a window.
/// </summary>
/// <param name="MostPurchases">How often the button may be pressed in a row.</param>
internal sealed record Errand(Stop[] Way, Stop Purchase, int MostPurchases)
{
    /// <summary>Writes a hero's file and the saved game at every click.</summary>
    public static Errand LevelUp() => Rehearse(mostPurchases: 4, "Heroes", "kessa - HeroCard", "Level Up");

    /// <summary>Makes a new hero's file and lists it in the saved game.</summary>
    public static Errand Summon() => Rehearse(mostPurchases: 1, "Summoning Shrine", "Summon CommonScroll");

    /// <summary>The saved game that the errands need.</summary>
    public static void Progress()
    {
        var kessa = Savegame.Current.PoolDices[0];
        kessa.tier = kessa.dice.stats.maximumTier;
        Saves.Wealthy();
    }

    private static Errand Rehearse(int mostPurchases, params string[] buttons)
    {
        using var game = Play.From(Progress);
        List<Stop> stops = [];
        foreach (var button in buttons)
        {
            stops.Add(new Stop(button, game.Idle(1).Reach(button)));
            game.Tap(stops[^1].Point);
        }
        return new Errand([.. stops[..^1]], stops[^1], mostPurchases);
    }
}
