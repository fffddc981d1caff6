namespace Tumblekeep.Soak;

/// <summary>Lets a <see cref="Monkey"/> loose in many sessions, each made from one seed and so replayed exactly by it.</summary>
internal static class InputTrial
{
    private const int InputsPerSession = 4000;

    public static void Run(Report report, int inputs, ulong firstSeed) =>
        report.InParallel((inputs + InputsPerSession - 1) / InputsPerSession,
            session => RunSession(report, firstSeed + (ulong)session, trace: null));

    public static void Replay(Report report, ulong seed)
    {
        RunSession(report, seed, Console.WriteLine);
        report.ShowTallies();
    }

    private static void RunSession(Report report, ulong seed, Action<string>? trace) => report.Guard($"./soak replay {seed}", () =>
    {
        var random = new RandomStream(seed);
        using var game = seed % 2 == 1 ? Play.FirstRun(seed) : Play.From(() => ArrangeLaterSave(random), seed);
        game.Until(() => VEXManager.isReady);
        new Monkey(game, random, report, trace).Run(InputsPerSession);
        report.Tally("input_sessions");
    });

    /// <summary>
    /// Anywhere in the campaign or past its end, with heroes of any strength, and with or without the tutorials still to come.
    /// </summary>
    private static void ArrangeLaterSave(RandomStream random)
    {
        Saves.Wealthy();
        var saved = Savegame.Current;
        var tier = random.Range(1, 6);
        foreach (var hero in saved.PoolDices)
        {
            hero.tier = Math.Clamp(tier, hero.tier, hero.dice.stats.maximumTier);
            hero.level = random.Range(1, hero.MaxLevel + 1);
        }

        // Thin purses run out, and that is where the refusals are.
        if (random.Value < 0.5f)
            foreach (var balance in saved.economyInventory.itemsAmounts.Where(balance => balance.amount > 100_000))
                balance.SetAmount(random.Range(0, balance.item.name == "Coins" ? 2000 : 6));

        saved.progression = new Progression();
        Saves.AfterLevels(random.Range(1, Setting.Current.campaingMaps.Sum(map => map.mapNodes.Length) + 4));
        if (random.Value < 0.25f) saved.tutorials = new Tutorials();
        SavedDataManager.SaveNow();
    }
}
