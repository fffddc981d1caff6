namespace Tumblekeep.Desktop;

/// <summary>How the program fills a triangle; each way that draws from a texture has a texture unit of its number.</summary>
internal enum Fill { Mipmapped, Glyph, OneLevel, Plain }

/// <summary>The textures that a run of triangles draws from, one on each unit, or none where it needs none.</summary>
[System.Runtime.CompilerServices.InlineArray(Count)]
internal struct Units
{
    public const int Count = 3;

    private uint? unit;
}
