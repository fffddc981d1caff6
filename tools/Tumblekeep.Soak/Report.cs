namespace Tumblekeep.Soak;

/// <summary>Prints faults as they are found and figures as "name: value". Any thread may use it.</summary>
internal sealed class Report
{
    private readonly SortedDictionary<string, long> tallies = [];
    private readonly Lock gate = new();

    public int FaultCount { get; private set; }

    public void Show(string name, object value) => Console.WriteLine($"{name}: {value}");

    public void Tally(string name, long amount = 1)
    {
        lock (gate) tallies[name] = tallies.GetValueOrDefault(name) + amount;
    }

    public void Fault(string description)
    {
        lock (gate) Console.WriteLine($"FAULT {++FaultCount}. {description}\n");
    }

    /// <summary>Runs a piece of a trial, so that a fault in it does not stop the others.</summary>
    public void Guard(string what, Action piece)
    {
        try
        {
            piece();
        }
        catch (Exception exception)
        {
            Fault($"{what}: {(exception is GameFailure ? exception.Message : exception)}");
        }
    }

    /// <summary>Runs numbered pieces of a trial on half the machine's cores, then shows what they tallied.</summary>
    public void InParallel(int pieces, Action<int> piece)
    {
        var lanes = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) };
        Parallel.For(0, pieces, lanes, piece);
        ShowTallies();
    }

    public void ShowTallies()
    {
        foreach (var (name, total) in tallies) Show(name, total);
        tallies.Clear();
    }
}
