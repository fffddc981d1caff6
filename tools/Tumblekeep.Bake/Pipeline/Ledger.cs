using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumblekeep.Bake.Pipeline;

/// <summary>What one job produced, and from which input.</summary>
internal sealed record Receipt(string Fingerprint, List<string> Files, Dictionary<string, JsonNode> Entries);

/// <summary>The receipts of the jobs whose output is known to be whole and current.</summary>
internal sealed class Ledger(string outputFolder)
{
    // A different build of the tool may bake the same source differently.
    static readonly Guid ToolVersion = typeof(Ledger).Module.ModuleVersionId;

    readonly string path = Path.Combine(outputFolder, ".ledger");
    readonly SortedDictionary<string, Receipt> receipts = new(StringComparer.Ordinal);

    public Receipt? this[BakeJob job] => receipts.GetValueOrDefault(job.Key);

    /// <summary>Takes over from the last bake the receipts that still hold.</summary>
    public void Recall(IEnumerable<BakeJob> jobs)
    {
        var previous = ReadPrevious();
        foreach (var job in jobs)
        {
            if (previous.TryGetValue(job.Key, out var receipt) && receipt.Fingerprint == Fingerprint(job)
                && receipt.Files.All(file => File.Exists(Path.Combine(outputFolder, job.Kind, file))))
                receipts[job.Key] = receipt;
        }
    }

    public void Record(BakeJob job, JobOutput output) => receipts[job.Key] = new Receipt(Fingerprint(job), output.Files, output.Entries);

    public void Save() => AtomicFile.Write(path, Json.ToBytes(receipts));

    Dictionary<string, Receipt> ReadPrevious()
    {
        try
        {
            return Json.Read<Dictionary<string, Receipt>>(path) ?? [];
        }
        catch (Exception error) when (error is FileNotFoundException or JsonException)
        {
            return [];
        }
    }

    static string Fingerprint(BakeJob job) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ToolVersion + job.Input)));
}
