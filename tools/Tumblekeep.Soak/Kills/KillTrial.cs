namespace Tumblekeep.Soak;

/// <summary>Kills the real game, again and again, at the moment it writes a file. Several kills in a row share one data folder.</summary>
internal static class KillTrial
{
    public static void Run(Report report, int kills)
    {
        var (levelUp, summon) = (Errand.LevelUp(), Errand.Summon());

        // Each folder meets them in this order; the third kill strikes at the start instead of at its errand.
        Errand[] errands = [levelUp, summon, levelUp, Errand.TierUp(), Errand.Equip(), Errand.LevelUpGear()];
        var killsPerFolder = errands.Length;
        report.InParallel((kills + killsPerFolder - 1) / killsPerFolder, series => report.Guard($"Series {series} of kills", () =>
        {
            // A first run is killed as it starts, since it has no menus yet.
            var isFirstRun = series % 5 == 4;
            using var victim = new Victim(new RandomStream((ulong)series), report, isFirstRun ? null : Errand.Progress);
            for (var kill = 0; kill < Math.Min(killsPerFolder, kills - series * killsPerFolder); kill++)
                victim.KillDuring(errands[kill], isAtStartUp: isFirstRun || kill == 2);
            victim.StartOnceMore();
        }));
    }
}
