namespace Tumblekeep.Testing;

/// <summary>One campaign level fought once by a lent party, in the real scene, to see how a party and a way of playing fare there.</summary>
public static class Trial
{
    private const int MostActions = 200_000;

    /// <summary>Whether the party won, and in how many rounds.</summary>
    /// <param name="autoplay">Presses Auto at the first turn and lets the game play, instead of a <see cref="Tactician"/>.</param>
    public static (bool Won, int Rounds) Fight(
        string level, IReadOnlyList<Hero> party, ulong seed, bool autoplay = false, GameContent? content = null)
    {
        using var game = Play.InLevel(() => Lent(Assets.Get<AbstractLevel>(level), party), seed, content);
        game.FrameTime = 1 / 20f;
        game.Until(() => Play.Fighter != null, what: "the fight to begin");
        var tactician = new Tactician(game);
        var rounds = 0;
        CombatManager.Instance.OnInitRound += () => rounds++;
        for (var actions = 0; !CombatManager.Instance.IsOver; actions++)
        {
            if (actions > MostActions) throw game.Stuck($"{level} took {MostActions} actions without ending.");
            if (!game.IsDeciding) game.Step();
            else if (!autoplay) tactician.Decide();
            else game.Tap("Auto");
        }
        return (!Play.Fighter!.IsDead, rounds);
    }

    /// <summary>The heroes of a new game and the first hero of each scroll, as they come and never upgraded.</summary>
    public static List<Hero> StartingParty()
    {
        using var world = new TestWorld();
        var newGame = Assets.Get<NewGame>("NewGame");
        var summoned = newGame.summons.OfType<SequentialSummonBehaviour>().Select(kind => kind.sequentialSummon[0]);
        return [.. newGame.heroes.Concat(summoned).Select(Hero.Of)];
    }

    /// <summary>The level as it stands, fought by the party in place of the player's own, without its lessons.</summary>
    /// <remarks>It runs before start-up, so it reads the settings from the content rather than from the root.</remarks>
    private static AbstractLevel Lent(AbstractLevel level, IReadOnlyList<Hero> party)
    {
        var size = level.partySize > 0 ? level.partySize : Assets.Get<Setting>("Setting").maxPartySize;
        level.tutorials = [];
        level.overridedPlayerCreature = Skirmish.Lent(party.Take(size).Select(hero => hero.Make()));
        return level;
    }
}
