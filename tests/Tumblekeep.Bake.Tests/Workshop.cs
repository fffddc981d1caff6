/*
 * Gives a test a directory of its own, with sources under "content" and results under "baked", and
 * the paths passed in are relative to those. Write adds sources, Bake turns them into output, and
 * Output and Index lead to the results. Dispose deletes the whole tree, so results must be read
 * before it.
 */
using System.Text.Json.Nodes;
using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Tests;

/// <summary>A temporary content folder and the folder it is baked into.</summary>
internal sealed class Workshop : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tumblekeep-bake").FullName;

    public static string Svg(string body, string attributes = "", int side = 32) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {side} {side}" {attributes}>{body}</svg>""";

    public string Root => root;

    public string Source(string file) => Path.Combine(root, "content", file);

    public string Output(string file) => Path.Combine(root, "baked", file);

    public void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(file))!);
        File.WriteAllText(Source(file), text);
    }

    /// <summary>Bakes one kind only, which spares most tests the fonts.</summary>
    public BakeReport Bake(string kind, string? contentFolder = null)
    {
        var sources = Sources.Find(contentFolder ?? Source(""));
        // The other kinds are dropped from the list before the baker sees it, so their sources may
        // lie in the same folder.
        sources.Jobs.RemoveAll(job => job.Kind != kind);
        return Baker.Bake(sources, Output(""));
    }

    public JsonObject Index(string file) => JsonNode.Parse(File.ReadAllText(Output(file)))!.AsObject();

    public void Dispose() => Directory.Delete(root, recursive: true);
}
