using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tumblekeep.Balance;

/// <summary>Plays the campaign with the scripted player over many seeds, tries the bosses and the starting party, and prints the figures.</summary>
internal static class Tables
{
    // The first map must never make the player wait for energy; a level may be replayed at most this often.
    private const int MostReplays = 5;
    private const int BossFightsPerSeed = 2;
    private const int StartingPartyMaps = 2;

    private static readonly ParallelOptions Lanes = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 8) };

    public static int Run(int seeds)
    {
        var clock = Stopwatch.StartNew();
        ConcurrentBag<string> faults = [];
        var campaigns = new Campaign?[seeds];
        Parallel.For(0, seeds, Lanes, index => Guard(faults, $"Campaign of seed {index + 1}", () => campaigns[index] = Campaign.Play((ulong)index + 1)));
        var played = campaigns.OfType<Campaign>().ToList();
        Console.WriteLine($"Played the campaign over {seeds} seeds in {clock.Elapsed.TotalSeconds:F0} s.");

        // The same party at each level, as each campaign brought it there, under autoplay; at a boss also under the script.
        ConcurrentDictionary<(string Level, bool Auto), int> bossWins = [], bossFights = [];
        var bossTrials = played.SelectMany(campaign => campaign.Levels.Where(level => level.Party.Count > 0 && !level.IsScriptedLoss)
            .SelectMany(level => Enumerable.Range(0, level.IsBoss ? BossFightsPerSeed : 1).SelectMany(fight => (level.IsBoss ? [false, true] : new[] { true })
                .Select(auto => (level.Name, level.Party, Seed: campaign.Seed * 100 + (ulong)fight, Auto: auto))))).ToList();
        Parallel.ForEach(bossTrials, Lanes, trial => Guard(faults, $"{trial.Name} with seed {trial.Seed}", () =>
        {
            var (won, _) = Trial.Fight(trial.Name, trial.Party, trial.Seed, trial.Auto);
            bossFights.AddOrUpdate((trial.Name, trial.Auto), 1, (_, count) => count + 1);
            if (won) bossWins.AddOrUpdate((trial.Name, trial.Auto), 1, (_, count) => count + 1);
        }));

        // The heroes of a new game, never upgraded, through the first maps.
        var starting = Trial.StartingParty();
        var early = Campaign.LevelsOfMaps(StartingPartyMaps);
        ConcurrentDictionary<string, int> startWins = [];
        Parallel.ForEach(early.SelectMany(level => Enumerable.Range(1, seeds).Select(seed => (level.Name, Seed: (ulong)seed))), Lanes, trial =>
            Guard(faults, $"{trial.Name} with the starting party, seed {trial.Seed}", () =>
            {
                if (Trial.Fight(trial.Name, starting, trial.Seed).Won) startWins.AddOrUpdate(trial.Name, 1, (_, count) => count + 1);
            }));

        Print(seeds, played, bossWins, bossFights, startWins, early);
        Console.WriteLine($"Starting party: {string.Join(", ", starting)}");
        Console.WriteLine($"Took {clock.Elapsed.TotalSeconds:F0} s on {Lanes.MaxDegreeOfParallelism} lanes.");
        foreach (var fault in faults) Console.WriteLine($"FAULT {fault}");
        return faults.IsEmpty ? 0 : 1;
    }

    private static void Print(
        int seeds, List<Campaign> played, ConcurrentDictionary<(string, bool), int> bossWins, ConcurrentDictionary<(string, bool), int> bossFights,
        ConcurrentDictionary<string, int> startWins, List<(int Map, int Node, string Name)> early)
    {
        string Rate(ConcurrentDictionary<(string, bool), int> wins, string level, bool auto) =>
            bossFights.TryGetValue((level, auto), out var fights) ? $"{100 * wins.GetValueOrDefault((level, auto)) / fights}%" : "";

        Console.WriteLine();
        Console.WriteLine("""
            Won: campaigns that won the level. Plays: its plays per campaign, and the most in one. Rounds, Span: rounds of its first win.
            Waits: campaigns that waited for energy before it. Player, Heroes: the player's level after its first win, and the party's
            heroes' mean level as they first went in. Boss, Auto: that party's wins there, played by the script (at a boss) and by autoplay.
            Start: wins of the starting party, never upgraded.
            """);
        Console.WriteLine($"{"Level",-18} {"Map",4} {"Won",4} {"Plays",6} {"Most",5} {"Rounds",7} {"Span",6} {"Waits",6} {"Player",7} {"Heroes",7} {"Boss",5} {"Auto",5} {"Start",6}");
        var rows = played.SelectMany(campaign => campaign.Levels).GroupBy(level => (level.Map, level.Node, level.Name)).OrderBy(group => group.Key);
        foreach (var row in rows)
        {
            var won = row.Where(level => level.PlaysToWin > 0).ToList();
            var rounds = row.SelectMany(level => level.WinningRounds.Take(1)).DefaultIfEmpty(0).ToList();
            var start = early.Any(level => level.Name == row.Key.Name) ? $"{100 * startWins.GetValueOrDefault(row.Key.Name) / seeds}%" : "";
            Console.WriteLine(
                $"{row.Key.Name,-18} {row.Key.Map}.{row.Key.Node,-2} {won.Count,4} {row.Average(level => level.Plays),6:F1} {row.Max(level => level.Plays),5} "
                + $"{rounds.Average(),7:F1} {$"{rounds.Min()}-{rounds.Max()}",6} {row.Count(level => level.WaitedForEnergy),6} "
                + $"{row.Average(level => level.PlayerLevel),7:F1} {row.Average(level => level.Party.Select(hero => hero.Level).DefaultIfEmpty(0).Average()),7:F1} "
                + $"{Rate(bossWins, row.Key.Name, false),5} {Rate(bossWins, row.Key.Name, true),5} {start,6}");
        }

        var ordinary = played.SelectMany(campaign => campaign.Levels).Where(level => !level.IsBoss && !level.IsScriptedLoss)
            .SelectMany(level => level.WinningRounds.Take(1)).DefaultIfEmpty(0).ToList();
        var mostReplays = played.SelectMany(campaign => campaign.Levels).Select(level => level.Plays - 1).DefaultIfEmpty(0).Max();
        var secondMap = early.Where(level => level.Map == StartingPartyMaps).Select(level => startWins.GetValueOrDefault(level.Name)).DefaultIfEmpty(0).Min();

        Console.WriteLine();
        Console.WriteLine($"finished_campaign: {played.Count(campaign => campaign.Finished)} of {seeds}");
        Console.WriteLine($"most_replays_of_a_level: {mostReplays} (at most {MostReplays})");
        Console.WriteLine($"waited_for_energy_in_first_map: {played.Count(campaign => campaign.Levels.Any(level => level.Map == 1 && level.WaitedForEnergy))} of {seeds}");
        Console.WriteLine($"rounds_per_ordinary_level: mean {ordinary.Average():F1}, middle half {Quantile(ordinary, 0.25)}-{Quantile(ordinary, 0.75)}, all {ordinary.Min()}-{ordinary.Max()}");
        foreach (var boss in bossFights.Keys.Where(key => !key.Item2).Select(key => key.Item1).Order())
            Console.WriteLine($"boss_{boss}: scripted {Rate(bossWins, boss, false)}, autoplay {Rate(bossWins, boss, true)}");
        Console.WriteLine($"starting_party_hardest_win_rate_in_map_{StartingPartyMaps}: {100 * secondMap / seeds}%");
        var tally = played.SelectMany(campaign => campaign.Tally).GroupBy(entry => entry.Key).OrderBy(group => group.Key);
        Console.WriteLine($"per_campaign: {string.Join(", ", tally.Select(group => $"{group.Key} {group.Sum(entry => entry.Value) / (double)played.Count:F1}"))}");
    }

    private static int Quantile(List<int> values, double share) => values.Order().ElementAt((int)Math.Floor(share * (values.Count - 1)));

    private static void Guard(ConcurrentBag<string> faults, string what, Action piece)
    {
        try
        {
            piece();
        }
        catch (Exception exception)
        {
            faults.Add($"{what}: {(exception is GameFailure ? exception.Message : exception)}");
        }
    }

    /// <summary>One campaign, telling each level as it goes, and stopping with the state of the game if nothing happens for a while.</summary>
    public static int Watch(ulong seed)
    {
        var clock = Stopwatch.StartNew();
        var campaign = Campaign.Play(seed, line => Console.WriteLine($"{clock.Elapsed.TotalSeconds,6:F1}s {line}"));
        Console.WriteLine(campaign.Finished ? "Finished" : "Gave up");
        return campaign.Finished ? 0 : 1;
    }
}
