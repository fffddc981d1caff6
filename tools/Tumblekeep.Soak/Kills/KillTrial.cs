namespace Tumblekeep.Soak;

/// <summary>Kills the real game, again and again, at the moment it writes a file. Several kills in a row share one data folder.</summary>
internal static class KillTrial
{
    private const int KillsPerFolder = 4;

    public static void Run(Report report, int kills)
    {
        var (levelUp, summon) = (Errand.LevelUp(), Errand.Summon());
        report.InParallel((kills + KillsPerFolder - 1) / KillsPerFolder, series => report.Guard($"Series {series} of kills", () =>
        {
            // A first run is killed as it starts, since it has no menus yet.
            var isFirstRun = series % 5 == 4;
            using var victim = new Victim(new RandomStream((ulong)series), report, isFirstRun ? null : Errand.Progress);
            for (var kill = 0; kill < Math.Min(KillsPerFolder, kills - series * KillsPerFolder); kill++)
                victim.KillDuring(kill == 1 ? summon : levelUp, isAtStartUp: isFirstRun || kill == 2);
            victim.StartOnceMore();
        }));
    }
}
