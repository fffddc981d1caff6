using System.Text.Json.Nodes;

namespace Tumblekeep.Testing;

/// <summary>Reads back the analytics file.</summary>
public static class RecordedEvents
{
    /// <summary>The parameters of every recorded event of that name, oldest first.</summary>
    public static List<JsonObject> Events(this TestWorld game, string name)
    {
        var path = Path.Combine(game.DataFolder, "Analytics", "events.jsonl");
        if (!File.Exists(path)) return [];
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return
        [
            .. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!)
                .Where(line => (string)line["name"]! == name).Select(line => line["params"]!.AsObject()),
        ];
    }
}
