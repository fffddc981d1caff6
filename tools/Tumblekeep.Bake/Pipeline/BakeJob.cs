using System.Text.Json.Nodes;

namespace Tumblekeep.Bake.Pipeline;

/// <summary>One source and the way to bake it.</summary>
/// <param name="Kind">The output sub-folder: pictures, fonts or sounds.</param>
/// <param name="Name">What the game calls the result; unique within its kind.</param>
/// <param name="Source">The file to blame for a fault.</param>
/// <param name="Input">Everything the result depends on: the job runs again when this text changes.</param>
internal sealed record BakeJob(string Kind, string Name, string Source, string Input, Action<JobOutput> Run)
{
    public string Key => $"{Kind}/{Name}";
}

internal sealed record Fault(string Source, string Message);

/// <summary>Where a job puts its files and its entries in the index of its kind.</summary>
internal sealed class JobOutput(string folder)
{
    public List<string> Files { get; } = [];
    public Dictionary<string, JsonNode> Entries { get; } = [];

    public void Write(string file, byte[] bytes)
    {
        AtomicFile.Write(Path.Combine(folder, file), bytes);
        Files.Add(file);
    }

    public void Describe<T>(string name, T entry) => Entries.Add(name, Json.ToNode(entry));
}
