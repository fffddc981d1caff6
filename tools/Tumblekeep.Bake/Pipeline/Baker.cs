using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tumblekeep.Bake.Pictures;

namespace Tumblekeep.Bake.Pipeline;

/// <param name="Baked">The keys of the jobs that had to run, and succeeded.</param>
internal sealed record BakeReport(List<string> Baked, List<Fault> Faults);

/// <summary>Brings an output folder up to date with its sources.</summary>
internal static class Baker
{
    public const string Pictures = "pictures", Fonts = "fonts", Sounds = "sounds", Pages = "pages";

    public static BakeReport Bake(Sources sources, string outputFolder)
    {
        string[] kinds = [Pictures, Fonts, Sounds];
        foreach (var kind in (string[])[.. kinds, Pages])
            Directory.CreateDirectory(Path.Combine(outputFolder, kind));
        using var turn = WaitForTurn(outputFolder);

        var report = new BakeReport([], [.. sources.Faults]);
        var jobs = WithoutNamesakes(sources.Jobs, report.Faults);
        var ledger = new Ledger(outputFolder);
        ledger.Recall(jobs);
        // Stale receipts go before any file changes, so that an interrupted bake is picked up by the next one.
        ledger.Save();

        RunAll([.. jobs.Where(job => ledger[job] is null)], outputFolder, ledger, report);

        foreach (var kind in kinds)
        {
            var receipts = jobs.Where(job => job.Kind == kind).Select(job => ledger[job]).OfType<Receipt>().ToList();
            RemoveOrphans(Path.Combine(outputFolder, kind), receipts);
            if (kind != Fonts)
                WriteIndex(Path.Combine(outputFolder, kind + ".json"), receipts);
        }

        // Pages are made from the pictures as baked, and only from whole ones.
        var pictures = jobs.Where(job => job.Kind == Pictures && ledger[job] is not null).Select(job => (job, ledger[job]!));
        if (report.Faults.Count == 0 && jobs.Any(job => job.Kind == Pictures))
            PageBaker.Bake(outputFolder, pictures);

        ledger.Save();
        return report;
    }

    static void RunAll(List<BakeJob> jobs, string outputFolder, Ledger ledger, BakeReport report)
    {
        var oneAtATime = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            var output = new JobOutput(Path.Combine(outputFolder, job.Kind));
            try
            {
                job.Run(output);
                lock (report)
                {
                    ledger.Record(job, output);
                    report.Baked.Add(job.Key);
                }
            }
            catch (Exception error)
            {
                lock (report)
                    report.Faults.Add(new Fault(job.Source, error.Message));
            }
        });
    }

    // Case is ignored because it is by the file systems of Windows and macOS.
    static List<BakeJob> WithoutNamesakes(List<BakeJob> jobs, List<Fault> faults)
    {
        var groups = jobs.GroupBy(job => job.Key, StringComparer.OrdinalIgnoreCase).ToList();
        faults.AddRange(
            from namesakes in groups
            from job in namesakes.Skip(1)
            select new Fault(job.Source, $"the name '{job.Name}' is already taken by {namesakes.First().Source}"));
        return [.. groups.Select(namesakes => namesakes.First())];
    }

    static void RemoveOrphans(string folder, List<Receipt> receipts)
    {
        var wanted = receipts.SelectMany(receipt => receipt.Files).ToHashSet();
        foreach (var path in Directory.GetFiles(folder).Where(path => !wanted.Contains(Path.GetFileName(path))))
            File.Delete(path);
    }

    static void WriteIndex(string path, List<Receipt> receipts)
    {
        var entries = receipts.SelectMany(receipt => receipt.Entries).ToDictionary();
        AtomicFile.Write(path, Json.ToBytes(new SortedDictionary<string, JsonNode>(entries, StringComparer.Ordinal)));
    }

    /// <summary>Several projects of one build may ask for the same bake at once; they take turns.</summary>
    static FileStream WaitForTurn(string outputFolder)
    {
        const int patience = 3000;
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(Path.Combine(outputFolder, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < patience)
            {
                Thread.Sleep(100);
            }
        }
    }
}
