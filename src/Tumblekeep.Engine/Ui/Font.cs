namespace Tumblekeep.Engine.Ui;

/// <summary>A glyph's box in its atlas, margin included, and where that box sits from the pen on the baseline.</summary>
public sealed record Glyph(int Code, float Advance, float X, float Y, float Width, float Height, float Left, float Top);

/// <summary>What the bake says of a font, in atlas pixels.</summary>
public sealed record FontInfo(float Size, float Spread, float CapHeight, int AtlasWidth, int AtlasHeight, Glyph[] Glyphs);

/// <summary>A typeface as a distance field, which stays crisp at any size and can be outlined.</summary>
public sealed class Font(string name, FontInfo info)
{
    private readonly Dictionary<int, Glyph> glyphs = info.Glyphs.ToDictionary(glyph => glyph.Code);

    public string Name => name;
    public FontInfo Info => info;

    public Sprite Atlas { get; } =
        new(name, new PictureInfo($"../fonts/{name}.png", null, info.AtlasWidth, info.AtlasHeight, Opaque: false))
        {
            IsDistanceField = true,
        };

    public Glyph this[char character] => glyphs.GetValueOrDefault(character) ?? glyphs['?'];

    public static Font Named(string name) => World.Current.Content.Fonts[name];
}
