/*
 * Turns the sprites of a draw list into textures, each drawn from a texture of its own or from a
 * shared page. BeginFrame comes first in a frame: it counts the frame, picks full or half size and
 * frees what no longer fits. Load then collects what the list lacks, decodes it in parallel,
 * uploads it and records places on pages. After that the indexer, IsMipmapped and PageOf can
 * answer for those sprites. A change of size empties both the pictures and the pages.
 */
using Raylib_cs;
using Bitmap = Raylib_cs.Image;

namespace Tumblekeep.Desktop;

/// <summary>
/// Loads a picture when it is first drawn, at the size that suits the window, and frees large ones that have gone out of use.
/// A small picture comes with the page that holds it, which stays.
/// </summary>
internal sealed unsafe class TextureCache(string bakedFolder) : IDisposable
{
    private const int LargePicture = 512 * 512;
    private const int FramesBeforeFreeing = 600;
    private const int LinearMipmapNearest = 0x2701;

    private readonly string folder = Path.Combine(bakedFolder, "pictures");
    private readonly string pageFolder = Path.Combine(bakedFolder, "pages");
    private readonly Pages pages = Pages.Read(bakedFolder);
    private readonly Dictionary<Sprite, Entry> entries = [];
    private readonly Dictionary<string, Texture2D> pageTextures = [];
    private readonly Dictionary<Sprite, OnPage> onPages = [];
    private readonly List<Sprite> missing = [];
    private readonly List<string> missingPages = [];
    private bool usesHalfSize;
    private int frame;

    public int Count => entries.Count + pageTextures.Count;

    /// <summary>
    /// A sprite that is neither placed nor loaded throws here, and so does one with a Capture,
    /// since Load passes over it.
    /// </summary>
    public uint this[Sprite sprite] => onPages.TryGetValue(sprite, out var place) ? place.Texture : entries[sprite].Texture.Id;

    /// <summary>Whether a picture is drawn from a texture with mipmaps.</summary>
    public bool IsMipmapped(Sprite sprite) =>
        onPages.TryGetValue(sprite, out var place) ? place.Mipmapped : entries[sprite].Texture.Mipmaps > 1;

    /// <summary>How a picture's own texture coordinates map to those of the page it is drawn from, if it is on one.</summary>
    public OnPage? PageOf(Sprite sprite) => onPages.TryGetValue(sprite, out var place) ? place : null;

    public void BeginFrame(float pixelsPerUnit)
    {
        frame++;
        // At 0.5 pixels per unit the half-size files are used, at 0.52 the full ones. Crossing the
        // limit frees all textures, and Load brings them back in the other size as they are drawn.
        var wantsHalfSize = pixelsPerUnit <= 0.51f;
        // .NET allows removing entries from a dictionary during the walk, but adding one would
        // make it throw.
        foreach (var (sprite, entry) in entries)
            if (wantsHalfSize != usesHalfSize || IsLarge(sprite) && frame - entry.LastUsed > FramesBeforeFreeing)
            {
                Raylib.UnloadTexture(entry.Texture);
                entries.Remove(sprite);
            }
        if (wantsHalfSize != usesHalfSize) UnloadPages();
        usesHalfSize = wantsHalfSize;
    }

    /// <summary>Makes sure that every picture of the frame is loaded.</summary>
    public void Load(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Sprite is not { Capture: null } sprite || onPages.ContainsKey(sprite)) continue;
            if (entries.TryGetValue(sprite, out var entry)) entry.LastUsed = frame;
            else if (pages.Find(sprite, usesHalfSize) is var (page, _, _))
            {
                // Several batches can want the same page, and the check keeps it from being
                // decoded and uploaded twice.
                if (!pageTextures.ContainsKey(page) && !missingPages.Contains(page)) missingPages.Add(page);
            }
            else if (!missing.Contains(sprite)) missing.Add(sprite);
        }
        if (missing.Count > 0 || missingPages.Count > 0) LoadMissing();

        // This needs a second pass, because a place holds its page's texture id, which exists only
        // after LoadMissing.
        foreach (var batch in list.Batches)
            if (batch.Sprite is { Capture: null } sprite && !onPages.ContainsKey(sprite)
                && pages.Find(sprite, usesHalfSize) is var (page, offset, scale))
                onPages[sprite] = new OnPage(pageTextures[page].Id, offset, scale, pageTextures[page].Mipmaps > 1);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        UnloadPages();
    }

    /// <summary>
    /// The size is the one in Info even when the half-size file was loaded, and a picture of
    /// exactly 512 by 512 does not count as large.
    /// </summary>
    private static bool IsLarge(Sprite sprite) => sprite.Info.Width * sprite.Info.Height > LargePicture && !sprite.IsDistanceField;

    private void UnloadPages()
    {
        foreach (var texture in pageTextures.Values)
            Raylib.UnloadTexture(texture);
        pageTextures.Clear();
        // The places hold ids of the textures just freed, so they must go as well.
        onPages.Clear();
    }

    private void LoadMissing()
    {
        var bitmaps = new Bitmap[missing.Count + missingPages.Count];
        // Decoding runs on worker threads, but the uploads below stay on the calling thread, since
        // an OpenGL context is current on one thread only. Sprites come first: with 3 sprites and
        // 2 pages, indices 0 to 2 are the sprites, and 3 and 4 are pages 0 and 1.
        Parallel.For(0, bitmaps.Length, i => bitmaps[i] = i < missing.Count
            ? Decode(Path.Combine(folder, usesHalfSize ? missing[i].Info.HalfFile ?? missing[i].Info.File : missing[i].Info.File),
                premultiply: !missing[i].IsDistanceField && !missing[i].Info.Opaque, convert: !missing[i].IsDistanceField)
            : Decode(Path.Combine(pageFolder, pages.All[missingPages[i - missing.Count]].File), premultiply: true, convert: true));

        foreach (var (sprite, bitmap) in missing.Zip(bitmaps))
        {
            // Backdrops and frames are shown at about their own size, while icons and portraits are often shown far smaller.
            var mipmaps = !IsLarge(sprite) && !sprite.IsDistanceField && sprite.Info.Slice == null;
            // A picture that could not be read is stored too, with an empty texture, so it is not
            // tried and logged again each frame.
            entries[sprite] = new Entry(Upload(sprite.Name, bitmap, mipmaps)) { LastUsed = frame };
        }
        foreach (var (page, bitmap) in missingPages.Zip(bitmaps.Skip(missing.Count)))
            pageTextures[page] = Upload(page, bitmap, pages.All[page].Mipmaps);
        missing.Clear();
        missingPages.Clear();
    }

    private static Bitmap Decode(string file, bool premultiply, bool convert)
    {
        file = Path.GetFullPath(file);
        // A missing file gives a bitmap with null Data, as failed decoding does, and Upload
        // reports both.
        var bitmap = File.Exists(file) ? Raylib.LoadImageFromMemory(Path.GetExtension(file), File.ReadAllBytes(file)) : default;
        if (bitmap.Data == null || !convert) return bitmap;
        Raylib.ImageFormat(ref bitmap, PixelFormat.UncompressedR8G8B8A8);
        if (premultiply) Raylib.ImageAlphaPremultiply(ref bitmap);
        return bitmap;
    }

    private static Texture2D Upload(string name, Bitmap bitmap, bool mipmaps)
    {
        if (bitmap.Data == null)
        {
            PlatformLog.Write(LogLevel.Error, $"The picture '{name}' cannot be read.");
            return default;
        }

        var texture = Raylib.LoadTextureFromImage(bitmap);
        Raylib.UnloadImage(bitmap);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (!mipmaps) return texture;
        Raylib.GenTextureMipmaps(ref texture);
        // Replaces the bilinear filter for shrinking, which would read only the largest level.
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, LinearMipmapNearest);
        return texture;
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture => texture;
        public int LastUsed { get; set; }
    }
}

/// <summary>A picture's place on its page: its texture coordinates are the page's <c>offset + scale * own</c>.</summary>
internal readonly record struct OnPage(uint Texture, Vector2 Offset, Vector2 Scale, bool Mipmapped);
