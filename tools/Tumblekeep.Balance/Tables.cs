/*
 * Runs three batches of games in parallel, one after the other, and turns the results into printed
 * figures and an exit code. Run plays the campaigns first, because the second batch fights with
 * the parties that the scripted campaigns brought to each level; the third sends the starting
 * party through the early maps. Guard turns an exception in one game into a fault, so that the
 * rest of the batch goes on. Print and PrintWeaker start only when the batches are over and the
 * shared collections no longer change. Watch stands apart and plays a single campaign.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tumblekeep.Balance;

/// <summary>
/// Plays the campaign over many seeds with the scripted player and with a weaker one who leaves the fights to autoplay, tries the
/// bosses and the starting party, and prints the figures.
/// </summary>
internal static class Tables
{
    // The first map must never make the player wait for energy; a level may be replayed at most this often.
    private const int MostReplays = 5;
    /// <summary>
    /// Fought once by the script and once by autoplay, so a boss costs four fights for each
    /// scripted campaign that has a party there.
    /// </summary>
    private const int BossFightsPerSeed = 2;
    /// <summary>
    /// Also the number of the map whose hardest level Print reports, so raising it moves that
    /// figure to a later map.
    /// </summary>
    private const int StartingPartyMaps = 2;

    // The weaker player should never have to wait longer than this in the first maps.
    private const int WeakerMaps = 2;
    private static readonly TimeSpan LongestFairWait = TimeSpan.FromMinutes(2);

    private static ParallelOptions Lanes = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 8) };

    public static int Run(int seeds, int? lanes = null)
    {
        // A given number may go above the default limit of 8. It is raised to at least 1, since
        // ParallelOptions throws on 0 and takes -1 as no limit.
        if (lanes is { } most) Lanes = new() { MaxDegreeOfParallelism = Math.Max(1, most) };
        var clock = Stopwatch.StartNew();
        ConcurrentBag<string> faults = [];
        // The scripted player has the first half and the weaker one the second: with 20 seeds,
        // index 27 is the weaker player on seed 8. Each game writes only its own slot, so the
        // array needs no lock.
        var campaigns = new Campaign?[2 * seeds];
        Parallel.For(0, 2 * seeds, Lanes, index =>
        {
            var (seed, weaker) = ((ulong)(index % seeds) + 1, index >= seeds);
            Guard(faults, $"{(weaker ? "Weaker campaign" : "Campaign")} of seed {seed}", () => campaigns[index] = Campaign.Play(seed, weaker));
        });
        // A campaign that threw left its slot null, and OfType drops it, so this list can be
        // shorter than `seeds`.
        var played = campaigns[..seeds].OfType<Campaign>().ToList();
        var weak = campaigns[seeds..].OfType<Campaign>().ToList();
        Console.WriteLine($"Played the campaign over {seeds} seeds, by each player, in {clock.Elapsed.TotalSeconds:F0} s.");

        // The same party at each level, as each campaign brought it there, under autoplay; at a boss also under the script.
        ConcurrentDictionary<(string Level, bool Auto), int> bossWins = [], bossFights = [];
        // Despite the name, ordinary levels are tried too, once and under autoplay. The seed is
        // the campaign's times 100 plus the fight, so campaign 7 gives 700 and 701 at a boss, and
        // script and autoplay meet the same seeds.
        var bossTrials = played.SelectMany(campaign => campaign.Levels.Where(level => level.Party.Count > 0 && !level.IsScriptedLoss)
            .SelectMany(level => Enumerable.Range(0, level.IsBoss ? BossFightsPerSeed : 1).SelectMany(fight => (level.IsBoss ? [false, true] : new[] { true })
                .Select(auto => (level.Name, level.Party, Seed: campaign.Seed * 100 + (ulong)fight, Auto: auto))))).ToList();
        Parallel.ForEach(bossTrials, Lanes, trial => Guard(faults, $"{trial.Name} with seed {trial.Seed}", () =>
        {
            var (won, _) = Trial.Fight(trial.Name, trial.Party, trial.Seed, trial.Auto);
            // Counted only after the fight has returned, so a trial that throws is neither a fight
            // nor a loss in the rates.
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
                // Only wins are kept, and Print divides them by `seeds`; a level without an entry
                // has no wins.
                if (Trial.Fight(trial.Name, starting, trial.Seed).Won) startWins.AddOrUpdate(trial.Name, 1, (_, count) => count + 1);
            }));

        Print(seeds, played, weak, bossWins, bossFights, startWins, early);
        Console.WriteLine($"Starting party: {string.Join(", ", starting)}");
        Console.WriteLine($"Took {clock.Elapsed.TotalSeconds:F0} s on {Lanes.MaxDegreeOfParallelism} lanes.");
        foreach (var fault in faults) Console.WriteLine($"FAULT {fault}");
        var fair = PrintWeaker(seeds, weak);
        // Only faults and the weaker player's result decide the exit code; the figures from Print,
        // such as the most replays, do not.
        return faults.IsEmpty && fair ? 0 : 1;
    }

    private static void Print(
        int seeds, List<Campaign> played, List<Campaign> weak, ConcurrentDictionary<(string, bool), int> bossWins, ConcurrentDictionary<(string, bool), int> bossFights,
        ConcurrentDictionary<string, int> startWins, List<(int Map, int Node, string Name)> early)
    {
        // Whole percent, rounded down: 5 wins in 8 fights give 62%. It is blank where no fight was
        // counted, as in the Boss column of an ordinary level.
        string Rate(ConcurrentDictionary<(string, bool), int> wins, string level, bool auto) =>
            bossFights.TryGetValue((level, auto), out var fights) ? $"{100 * wins.GetValueOrDefault((level, auto)) / fights}%" : "";

        Console.WriteLine();
        Console.WriteLine("""
            Won: campaigns that won the level. Plays: its plays per campaign, and the most in one. Rounds, Span: rounds of its first win.
            Waits: campaigns that waited for energy before it. Player, Heroes: the player's level after its first win, and the party's
            heroes' mean level as they first went in. Boss, Auto: that party's wins there, played by the script (at a boss) and by autoplay.
            Start: wins of the starting party, never upgraded. Weak, Wait: the weaker player's plays of it per campaign, and its
            longest wait for energy before it, in minutes.
            """);
        Console.WriteLine($"{"Level",-18} {"Map",4} {"Won",4} {"Plays",6} {"Most",5} {"Rounds",7} {"Span",6} {"Waits",6} {"Player",7} {"Heroes",7} {"Boss",5} {"Auto",5} {"Start",6} {"Weak",5} {"Wait",5}");
        var rows = played.SelectMany(campaign => campaign.Levels).GroupBy(level => (level.Map, level.Node, level.Name)).OrderBy(group => group.Key);
        foreach (var row in rows)
        {
            // Matched by place on the map, and empty when no weaker campaign has the level, which
            // leaves its two columns blank.
            var weaker = weak.SelectMany(campaign => campaign.Levels).Where(level => (level.Map, level.Node) == (row.Key.Map, row.Key.Node)).ToList();
            var won = row.Where(level => level.PlaysToWin > 0).ToList();
            // The zero keeps Average, Min and Max from throwing on a level that no campaign won.
            var rounds = row.SelectMany(level => level.WinningRounds.Take(1)).DefaultIfEmpty(0).ToList();
            var start = early.Any(level => level.Name == row.Key.Name) ? $"{100 * startWins.GetValueOrDefault(row.Key.Name) / seeds}%" : "";
            // The averages over `row` count only campaigns that have the level, while the Weak
            // column divides by all the weaker campaigns: 30 plays in 15 of 20 campaigns show as
            // 1.5.
            Console.WriteLine(
                $"{row.Key.Name,-18} {row.Key.Map}.{row.Key.Node,-2} {won.Count,4} {row.Average(level => level.Plays),6:F1} {row.Max(level => level.Plays),5} "
                + $"{rounds.Average(),7:F1} {$"{rounds.Min()}-{rounds.Max()}",6} {row.Count(level => level.Waits.Count > 0),6} "
                + $"{row.Average(level => level.PlayerLevel),7:F1} {row.Average(level => level.Party.Select(hero => hero.Level).DefaultIfEmpty(0).Average()),7:F1} "
                + $"{Rate(bossWins, row.Key.Name, false),5} {Rate(bossWins, row.Key.Name, true),5} {start,6} "
                + $"{(weaker.Count > 0 ? $"{weaker.Sum(level => level.Plays) / (double)weak.Count:F1}" : ""),5} {Minutes(weaker.SelectMany(level => level.Waits)),5}");
        }

        var ordinary = played.SelectMany(campaign => campaign.Levels).Where(level => !level.IsBoss && !level.IsScriptedLoss)
            .SelectMany(level => level.WinningRounds.Take(1)).DefaultIfEmpty(0).ToList();
        var mostReplays = played.SelectMany(campaign => campaign.Levels).Select(level => level.Plays - 1).DefaultIfEmpty(0).Max();
        // The fewest wins on any level of that map, which makes it the hardest one for the
        // starting party.
        var secondMap = early.Where(level => level.Map == StartingPartyMaps).Select(level => startWins.GetValueOrDefault(level.Name)).DefaultIfEmpty(0).Min();

        Console.WriteLine();
        Console.WriteLine($"finished_campaign: {played.Count(campaign => campaign.Finished)} of {seeds}");
        Console.WriteLine($"most_replays_of_a_level: {mostReplays} (at most {MostReplays})");
        Console.WriteLine($"waited_for_energy_in_first_map: {played.Count(campaign => campaign.Levels.Any(level => level.Map == 1 && level.Waits.Count > 0))} of {seeds}");
        Console.WriteLine($"rounds_per_ordinary_level: mean {ordinary.Average():F1}, middle half {Quantile(ordinary, 0.25)}-{Quantile(ordinary, 0.75)}, all {ordinary.Min()}-{ordinary.Max()}");
        // Only bosses are fought by the script, so the keys without autoplay are the list of
        // bosses.
        foreach (var boss in bossFights.Keys.Where(key => !key.Item2).Select(key => key.Item1).Order())
            Console.WriteLine($"boss_{boss}: scripted {Rate(bossWins, boss, false)}, autoplay {Rate(bossWins, boss, true)}");
        Console.WriteLine($"starting_party_hardest_win_rate_in_map_{StartingPartyMaps}: {100 * secondMap / seeds}%");
        // Divided by the number of campaigns played, so one whose tally lacks an entry counts as
        // zero for it.
        var tally = played.SelectMany(campaign => campaign.Tally).GroupBy(entry => entry.Key).OrderBy(group => group.Key);
        Console.WriteLine($"per_campaign: {string.Join(", ", tally.Select(group => $"{group.Key} {group.Sum(entry => entry.Value) / (double)played.Count:F1}"))}");
    }

    /// <summary>The weaker player's losses, waits and play time on each map; false when it waited too long or gave up on the first maps.</summary>
    private static bool PrintWeaker(int seeds, List<Campaign> weak)
    {
        Console.WriteLine();
        Console.WriteLine("""
            The weaker player: autoplay in every fight, spending as the scripted player does, waiting with the game open.
            Done: campaigns that won every level of the map. Losses, Most: its losses per campaign, and the most in one. Waits: its
            waits for energy per campaign; Longest, Waited: the longest one and the total per campaign, and Played: the game time
            spent on the map per campaign, in minutes.
            """);
        Console.WriteLine($"{"Map",-18} {"Done",5} {"Losses",7} {"Most",5} {"Waits",6} {"Longest",8} {"Waited",7} {"Played",7}");
        // The first maps are added even if no campaign reached them, because the check at the end
        // looks up their sizes in `shown`.
        var maps = weak.SelectMany(campaign => campaign.Levels).Select(level => level.Map).Concat(Enumerable.Range(1, WeakerMaps)).Distinct().Order().ToList();
        var shown = maps.ToDictionary(map => map, MapOf);
        // With no campaigns, Average and Max would throw on the empty list, so no rows are
        // printed.
        foreach (var map in weak.Count > 0 ? maps : [])
        {
            // A campaign that never reached the map keeps an empty list here and so counts as zero
            // in the averages.
            var perCampaign = weak.Select(campaign => campaign.Levels.Where(level => level.Map == map).ToList()).ToList();
            // The count matters as well as the wins: a campaign that won six levels of an
            // eight-level map and has no more records is not done.
            var done = perCampaign.Count(levels => levels.Count == shown[map].Size && levels.All(level => level.PlaysToWin > 0));
            Console.WriteLine(
                $"{$"{map} {shown[map].Title}",-18} {done,5} {perCampaign.Average(levels => levels.Sum(level => level.Losses)),7:F1} {perCampaign.Max(levels => levels.Sum(level => level.Losses)),5} "
                + $"{perCampaign.Average(levels => levels.Sum(level => level.Waits.Count)),6:F1} {Minutes(perCampaign.SelectMany(levels => levels.SelectMany(level => level.Waits))),8} "
                + $"{perCampaign.Average(levels => levels.Sum(level => level.Waits.Sum(wait => wait.TotalMinutes))),7:F1} "
                + $"{perCampaign.Average(levels => levels.Sum(level => level.Played.TotalMinutes)),7:F1}");
        }

        var early = weak.SelectMany(campaign => campaign.Levels).Where(level => level.Map <= WeakerMaps).ToList();
        var finished = weak.Count(campaign => Enumerable.Range(1, WeakerMaps).All(map =>
            campaign.Levels.Count(level => level.Map == map && level.PlaysToWin > 0) == shown[map].Size));
        var longest = early.SelectMany(level => level.Waits).DefaultIfEmpty(TimeSpan.Zero).Max();
        Console.WriteLine();
        Console.WriteLine($"weaker_finished_campaign: {weak.Count(campaign => campaign.Finished)} of {seeds}");
        Console.WriteLine($"weaker_finished_regions_1_{WeakerMaps}: {finished} of {seeds}");
        Console.WriteLine($"weaker_longest_wait_minutes_in_regions_1_{WeakerMaps}: {longest.TotalMinutes:F1}");
        // Compared with `seeds` and not with `weak.Count`, so a campaign that threw fails the
        // check. A wait of exactly the limit still passes.
        return finished == seeds && longest <= LongestFairWait;
    }

    private static (int Size, string Title) MapOf(int map)
    {
        using var world = new TestWorld();
        var shown = Assets.Get<Setting>("Setting").campaingMaps[map];
        return (shown.mapNodes.Length, shown.title);
    }

    /// <summary>
    /// Blank for no waits, on which Max would throw. The sequence is walked twice, so it must be
    /// one that can be enumerated again.
    /// </summary>
    private static string Minutes(IEnumerable<TimeSpan> waits) => waits.Any() ? $"{waits.Max().TotalMinutes:F1}" : "";

    /// <summary>
    /// Takes the value at the rank rounded down, without interpolating: for 10 values and a share
    /// of 0.25 that is index 2, the third smallest. The list must not be empty, which
    /// DefaultIfEmpty ensures for the caller.
    /// </summary>
    private static int Quantile(List<int> values, double share) => values.Order().ElementAt((int)Math.Floor(share * (values.Count - 1)));

    /// <summary>
    /// An exception that left a parallel loop's body would keep the loop from starting further
    /// games and then end Run, so it is kept as text instead.
    /// </summary>
    private static void Guard(ConcurrentBag<string> faults, string what, Action piece)
    {
        try
        {
            piece();
        }
        catch (Exception exception)
        {
            // A GameFailure is told by its message alone; anything else keeps its type and stack
            // trace.
            faults.Add($"{what}: {(exception is GameFailure ? exception.Message : exception)}");
        }
    }

    /// <summary>One campaign, telling each level as it goes, and stopping with the state of the game if nothing happens for a while.</summary>
    public static int Watch(ulong seed, bool weaker)
    {
        var clock = Stopwatch.StartNew();
        // Not run through Guard, so an exception here leaves Watch instead of becoming a fault
        // line.
        var campaign = Campaign.Play(seed, weaker, line => Console.WriteLine($"{clock.Elapsed.TotalSeconds,6:F1}s {line}"));
        Console.WriteLine(campaign.Finished ? "Finished" : "Gave up");
        return campaign.Finished ? 0 : 1;
    }
}
