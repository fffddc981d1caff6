/*
 * Times SavedDataManager.SaveNow once for each of 21 heroes, raising that hero's level just
 * before, and returns the median.
 */
namespace Tumblekeep.Bench;

/// <summary>One save after one hero has changed, with 200 heroes owned.</summary>
internal static class Saving
{
    private const int Heroes = 200;

    public static double Measure()
    {
        using var game = Play.From(() =>
        {
            while (Savegame.Current.PoolDices.Count < Heroes) Saves.AddHero(Savegame.Current.PoolDices[0]);
            Saves.AfterFirstLevel();
        });

        Timings timings = [];
        // With 21 timings, Percentile(50) takes index 20 * 50 / 100 = 10, the exact middle.
        foreach (var hero in Savegame.Current.PoolDices.Take(21))
        {
            hero.level++;
            timings.Time(SavedDataManager.SaveNow);
        }
        return timings.Percentile(50);
    }
}
