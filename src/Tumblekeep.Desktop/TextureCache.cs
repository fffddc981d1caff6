using Raylib_cs;
using Bitmap = Raylib_cs.Image;

namespace Tumblekeep.Desktop;

/// <summary>
/// Loads a picture when it is first drawn, at the size that suits the window, and frees large ones that have gone out of use.
/// </summary>
internal sealed unsafe class TextureCache(string folder) : IDisposable
{
    private const int LargePicture = 512 * 512;
    private const int FramesBeforeFreeing = 600;
    private const int LinearMipmapNearest = 0x2701;

    private readonly Dictionary<Sprite, Entry> entries = [];
    private readonly List<Sprite> missing = [];
    private bool usesHalfSize;
    private int frame;

    public int Count => entries.Count;

    public uint this[Sprite sprite] => entries[sprite].Texture.Id;

    public void BeginFrame(float pixelsPerUnit)
    {
        frame++;
        var wantsHalfSize = pixelsPerUnit <= 0.51f;
        foreach (var (sprite, entry) in entries)
            if (wantsHalfSize != usesHalfSize || IsLarge(sprite) && frame - entry.LastUsed > FramesBeforeFreeing)
            {
                Raylib.UnloadTexture(entry.Texture);
                entries.Remove(sprite);
            }
        usesHalfSize = wantsHalfSize;
    }

    /// <summary>Makes sure that every picture of the frame is loaded.</summary>
    public void Load(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Sprite is not { Capture: null } sprite) continue;
            if (entries.TryGetValue(sprite, out var entry)) entry.LastUsed = frame;
            else if (!missing.Contains(sprite)) missing.Add(sprite);
        }
        if (missing.Count > 0) LoadMissing();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
    }

    private static bool IsLarge(Sprite sprite) => sprite.Info.Width * sprite.Info.Height > LargePicture && !sprite.IsDistanceField;

    private void LoadMissing()
    {
        var bitmaps = new Bitmap[missing.Count];
        Parallel.For(0, bitmaps.Length, i => bitmaps[i] = Decode(missing[i]));
        foreach (var (sprite, bitmap) in missing.Zip(bitmaps))
            entries[sprite] = new Entry(Upload(sprite, bitmap)) { LastUsed = frame };
        missing.Clear();
    }

    private Bitmap Decode(Sprite sprite)
    {
        var file = Path.GetFullPath(Path.Combine(folder, usesHalfSize ? sprite.Info.HalfFile ?? sprite.Info.File : sprite.Info.File));
        var bitmap = File.Exists(file) ? Raylib.LoadImageFromMemory(Path.GetExtension(file), File.ReadAllBytes(file)) : default;
        if (bitmap.Data == null || sprite.IsDistanceField) return bitmap;
        Raylib.ImageFormat(ref bitmap, PixelFormat.UncompressedR8G8B8A8);
        if (!sprite.Info.Opaque) Raylib.ImageAlphaPremultiply(ref bitmap);
        return bitmap;
    }

    private static Texture2D Upload(Sprite sprite, Bitmap bitmap)
    {
        if (bitmap.Data == null)
        {
            PlatformLog.Write(LogLevel.Error, $"The picture '{sprite}' cannot be read.");
            return default;
        }

        var texture = Raylib.LoadTextureFromImage(bitmap);
        Raylib.UnloadImage(bitmap);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);

        // Backdrops and frames are shown at about their own size, while icons and portraits are often shown far smaller.
        if (IsLarge(sprite) || sprite.IsDistanceField || sprite.Info.Slice != null) return texture;
        Raylib.GenTextureMipmaps(ref texture);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, LinearMipmapNearest);
        return texture;
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture => texture;
        public int LastUsed { get; set; }
    }
}
