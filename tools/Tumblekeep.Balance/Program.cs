/*
 * Picks a run of Tables from the command line and returns its result as the exit code, or prints
 * the usage and returns 2 when no shape fits.
 */
using Tumblekeep.Balance;

const string Usage = """
    ./balance                 the campaign over 20 seeds by the scripted and the weaker player, the bosses and the starting
                              party: prints a table of each level and of the weaker player on each map
    ./balance SEEDS           the same over so many seeds
    ./balance watch SEED      one campaign, telling each level as it goes
    ./balance watch SEED weak the same, by the weaker player who leaves the fights to autoplay
    --lanes N                 after either of the first two: play at most N games at once (8 by default)
    """;

int? lanes = null;
// Taken off first, so that `5 --lanes 4` reaches the switch as just `5`; when the number does not
// parse, args stays whole. Watching plays a single game and ignores lanes.
if (args is [.. var rest, "--lanes", var given] && int.TryParse(given, out var most)) (args, lanes) = (rest, most);

switch (args)
{
    case []:
        return Tables.Run(seeds: 20, lanes);
    case [var seeds] when int.TryParse(seeds, out var count):
        return Tables.Run(count, lanes);
    case ["watch", var seed]:
        return Tables.Watch(ulong.Parse(seed), weaker: false);
    case ["watch", var seed, "weak"]:
        return Tables.Watch(ulong.Parse(seed), weaker: true);
    default:
        Console.WriteLine(Usage);
        return 2;
}
