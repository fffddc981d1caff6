using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Pictures;

/// <summary>A texture that holds many small pictures. One with mipmaps has sides that halve exactly down to one texel.</summary>
internal sealed record PageEntry(string File, int Width, int Height, bool Mipmaps);

/// <summary>Where a picture lies on its page, in texels from the top left, at full and at half size.</summary>
internal sealed record PlaceEntry(string Page, int X, int Y, string HalfPage, int HalfX, int HalfY);

internal sealed record PagesIndex(
    string Fingerprint, SortedDictionary<string, PageEntry> Pages, SortedDictionary<string, PlaceEntry> Places);

/// <summary>
/// Copies the small pictures onto a few pages, so that pictures drawn one after another can be drawn from one texture. The pictures
/// of a figure share pages, as do the hero portraits and the rest of the interface; nine-slices, which are drawn without mipmaps, have
/// pages of their own. Backdrops stay alone, since they are drawn alone and freed when out of use, and so do the dice and the effects.
/// </summary>
internal static class PageBaker
{
    /// <summary>Larger pictures stay in files of their own.</summary>
    public const int LargestOnAPage = 512 * 512;

    const int Side = 2048;

    // With mipmaps, a picture starts on a multiple of 8 texels with 4 texels of its own edges mirrored around it, so that its texels
    // keep their place down to the fourth level, and down to the third the texels beside it are its own edge's, as when it is drawn
    // alone and clamped. Without, one texel does.
    static readonly Spacing Mipmapped = new(Align: 8, Pad: 4), Flat = new(Align: 1, Pad: 1);

    readonly record struct Spacing(int Align, int Pad);

    sealed record Picture(string Name, string Page, PictureEntry Entry);

    public static void Bake(string outputFolder, IEnumerable<(BakeJob Job, Receipt Receipt)> pictures)
    {
        var folder = Path.Combine(outputFolder, Baker.Pages);
        var index = Path.Combine(outputFolder, Baker.Pages + ".json");
        var list = pictures.OrderBy(picture => picture.Job.Key, StringComparer.Ordinal).ToList();
        var fingerprint = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(
            string.Join('\n', list.Select(picture => picture.Job.Key + " " + picture.Receipt.Fingerprint)))));
        if (File.Exists(index) && Json.Read<PagesIndex>(index) is { } previous && previous.Fingerprint == fingerprint
            && previous.Pages.Values.All(page => File.Exists(Path.Combine(folder, page.File))))
            return;

        var chosen = list
            .SelectMany(picture => picture.Receipt.Entries.Select(entry =>
                (picture.Job, Name: entry.Key, Entry: Json.FromNode<PictureEntry>(entry.Value)!)))
            .Where(picture => picture.Entry.Width * picture.Entry.Height <= LargestOnAPage)
            .Select(picture => new Picture(picture.Name, PageOf(picture.Job, picture.Entry), picture.Entry))
            .Where(picture => picture.Page != "")
            .ToList();

        var pages = new SortedDictionary<string, PageEntry>(StringComparer.Ordinal);
        var full = new Dictionary<string, (string Page, int X, int Y)>();
        var half = new Dictionary<string, (string Page, int X, int Y)>();
        var written = new HashSet<string>();
        foreach (var group in chosen.GroupBy(picture => picture.Page))
        {
            var spacing = group.Key.EndsWith("-frames") ? Flat : Mipmapped;
            Lay(group.Key, [.. group], spacing, isHalf: false, Path.Combine(outputFolder, Baker.Pictures), folder, pages, full, written);
            Lay(group.Key, [.. group], spacing, isHalf: true, Path.Combine(outputFolder, Baker.Pictures), folder, pages, half, written);
        }

        foreach (var stale in Directory.GetFiles(folder).Where(path => !written.Contains(Path.GetFileName(path))))
            File.Delete(stale);
        var places = new SortedDictionary<string, PlaceEntry>(
            full.ToDictionary(
                pair => pair.Key,
                pair => new PlaceEntry(
                    pair.Value.Page, pair.Value.X, pair.Value.Y, half[pair.Key].Page, half[pair.Key].X, half[pair.Key].Y)),
            StringComparer.Ordinal);
        AtomicFile.Write(index, Json.ToBytes(new PagesIndex(fingerprint, pages, places)));
    }

    static string PageOf(BakeJob job, PictureEntry entry)
    {
        if (entry.Slice != null) return "ui-frames";
        return Path.GetFileName(Path.GetDirectoryName(job.Source)) switch
        {
            "figures" => "figure-" + job.Name,
            "heroes" => "heroes",

            // A die's sides turn away, and sparks shrink to a few pixels, until they take their smallest mipmaps, which only a
            // texture of their own keeps as they are.
            "dice" or "effects" => "",
            _ => "ui",
        };
    }

    /// <summary>Lays the pictures out on shelves, tallest first, starting a new page when one is full.</summary>
    static void Lay(
        string name, List<Picture> pictures, Spacing spacing, bool isHalf, string pictureFolder, string pageFolder,
        SortedDictionary<string, PageEntry> pages, Dictionary<string, (string, int, int)> places, HashSet<string> written)
    {
        var sized = pictures
            .Select(picture => (picture, Size: isHalf ? new SKSizeI((picture.Entry.Width + 1) / 2, (picture.Entry.Height + 1) / 2)
                : new SKSizeI(picture.Entry.Width, picture.Entry.Height)))
            .OrderByDescending(picture => picture.Size.Height).ThenBy(picture => picture.picture.Name, StringComparer.Ordinal)
            .ToList();

        // The narrowest shelves that waste the least texture, once the sides are rounded up.
        var widest = sized.Max(picture => picture.Size.Width) + 2 * spacing.Pad + spacing.Align;
        var layout = new[] { Side, Side / 2, Side / 4 }
            .Where(width => width >= widest || width == Side)
            .Select(width => Shelve(sized, spacing, width))
            .MinBy(pages => pages.Sum(page => (long)Bounds(page).Width * Bounds(page).Height))!;
        foreach (var onPage in layout) Write(onPage);

        (int Width, int Height) Bounds(List<(Picture Picture, SKSizeI Size, int X, int Y)> onPage)
        {
            var width = onPage.Max(placed => placed.X + placed.Size.Width) + spacing.Pad;
            var height = onPage.Max(placed => placed.Y + placed.Size.Height) + spacing.Pad;
            return spacing == Mipmapped
                ? ((int)BitOperations.RoundUpToPowerOf2((uint)width), (int)BitOperations.RoundUpToPowerOf2((uint)height))
                : (width, height);
        }

        void Write(List<(Picture Picture, SKSizeI Size, int X, int Y)> onPage)
        {
            var pageName = $"{name}-{pages.Keys.Count(key => key.StartsWith(name + "-") && key.EndsWith("@half") == isHalf) + 1}"
                + (isHalf ? "@half" : "");
            var (width, height) = Bounds(onPage);
            var page = new Raster(width, height);
            foreach (var (picture, _, placedX, placedY) in onPage)
            {
                var file = isHalf ? picture.Entry.HalfFile : picture.Entry.File;
                page.Paste(Read(Path.Combine(pictureFolder, file)), placedX, placedY, spacing.Pad);
                places[picture.Name] = (pageName, placedX, placedY);
            }

            var fileName = pageName + ".qoi";
            AtomicFile.Write(Path.Combine(pageFolder, fileName), ImageFiles.Qoi(page));
            written.Add(fileName);
            pages[pageName] = new PageEntry(fileName, width, height, spacing == Mipmapped);
        }
    }

    static List<List<(Picture Picture, SKSizeI Size, int X, int Y)>> Shelve(List<(Picture, SKSizeI)> sized, Spacing spacing, int side)
    {
        var pages = new List<List<(Picture Picture, SKSizeI Size, int X, int Y)>> { new() };
        int x = Start(), y = Start(), shelf = 0;
        foreach (var (picture, size) in sized)
        {
            if (x + size.Width + spacing.Pad > side) (x, y, shelf) = (Start(), Next(y, shelf), 0);
            if (y + size.Height + spacing.Pad > Side && pages[^1].Count > 0)
            {
                pages.Add([]);
                (x, y, shelf) = (Start(), Start(), 0);
            }
            pages[^1].Add((picture, size, x, y));
            shelf = Math.Max(shelf, size.Height);
            x = Next(x, size.Width);
        }
        return pages;

        int Start() => RoundUp(spacing.Pad, spacing.Align);
        int Next(int at, int length) => RoundUp(at + length + 2 * spacing.Pad, spacing.Align);
    }

    static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    // Decoded as stored, with straight alpha, so that every texel is the file's.
    static Raster Read(string file)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException($"{file} cannot be read");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success) throw new InvalidDataException($"{file} cannot be read");
        var raster = new Raster(info.Width, info.Height);
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Rgba>(bitmap.GetPixelSpan()).CopyTo(raster.Pixels);
        return raster;
    }
}
