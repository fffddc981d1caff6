/*
 * Picks trials from the command line, runs them one after another on a single report, and turns
 * its fault count into the exit code: 0 for none, 1 for some, and 2 for arguments that match no
 * pattern.
 */
using Tumblekeep.Soak;

const string Usage = """
    ./soak                        all three trials at full length
    ./soak inputs COUNT [SEED]    random input over the whole game, in sessions numbered from SEED
    ./soak replay SEED            one of those sessions again, printing every input
    ./soak kills COUNT            kills the real process while it saves
    ./soak trips COUNT            goes between menu and fight, watching for leaks
    """;

var report = new Report();
switch (args)
{
    case []:
        // The trips weigh this process, so they go first.
        TripTrial.Run(report, 100);
        InputTrial.Run(report, 1_000_000, firstSeed: 1);
        KillTrial.Run(report, 200);
        break;
    // The seed is optional: the slice takes whatever follows the count, and more than one extra
    // argument falls through to the usage text.
    case ["inputs", var count, .. var seed] when seed.Length <= 1:
        InputTrial.Run(report, int.Parse(count), ulong.Parse(seed.FirstOrDefault("1")));
        break;
    case ["replay", var seed]:
        InputTrial.Replay(report, ulong.Parse(seed));
        break;
    case ["kills", var count]:
        KillTrial.Run(report, int.Parse(count));
        break;
    case ["trips", var count]:
        TripTrial.Run(report, int.Parse(count));
        break;
    default:
        Console.WriteLine(Usage);
        return 2;
}

report.Show("faults", report.FaultCount);
return report.FaultCount == 0 ? 0 : 1;
