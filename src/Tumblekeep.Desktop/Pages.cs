using System.Text.Json;

namespace Tumblekeep.Desktop;

/// <summary>The bake's list of pages, the textures that hold many small pictures, and where on them each picture lies.</summary>
internal sealed class Pages
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNameCaseInsensitive = true };

    private readonly Dictionary<string, Place> places;

    private Pages(Dictionary<string, Page> all, Dictionary<string, Place> places) => (All, this.places) = (all, places);

    public IReadOnlyDictionary<string, Page> All { get; }

    /// <summary>Reads the list beside the pictures; without one, every picture is a texture of its own.</summary>
    public static Pages Read(string bakedFolder)
    {
        var file = Path.Combine(bakedFolder, "pages.json");
        if (!File.Exists(file)) return new Pages([], []);
        var index = JsonSerializer.Deserialize<Index>(File.ReadAllBytes(file), Format)!;
        return new Pages(index.Pages, index.Places);
    }

    /// <summary>Which page a picture is on at the size in use, and how its own texture coordinates map to the page's.</summary>
    public (string Page, Vector2 Offset, Vector2 Scale)? Find(Sprite sprite, bool isHalf)
    {
        if (!places.TryGetValue(sprite.Name, out var place)) return null;
        var halfSize = new Vector2((sprite.Info.Width + 1) / 2, (sprite.Info.Height + 1) / 2);
        var (name, corner, size) = isHalf
            ? (place.HalfPage, new Vector2(place.HalfX, place.HalfY), halfSize)
            : (place.Page, new Vector2(place.X, place.Y), sprite.Size);
        var page = All[name];
        var side = new Vector2(page.Width, page.Height);
        return (name, corner / side, size / side);
    }

    internal sealed record Page(string File, int Width, int Height, bool Mipmaps);

    internal sealed record Place(string Page, int X, int Y, string HalfPage, int HalfX, int HalfY);

    private sealed record Index(Dictionary<string, Page> Pages, Dictionary<string, Place> Places);
}
