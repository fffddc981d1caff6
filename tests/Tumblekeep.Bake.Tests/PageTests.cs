/*
 * Tests how baked pictures are packed onto shared pages, at full and half size. Each test writes
 * SVG sources into a Workshop, runs the picture bake and examines the files it leaves. The first
 * compares every page pixel around a picture with that picture's own PNG, using ReadQoi for the
 * page, Decode for the PNG and Mirrored for the border. The second bakes repeatedly to see which
 * pages are written again.
 */
using System.Buffers.Binary;
using Tumblekeep.Bake.Pictures;
using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Tests;

public sealed class PageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's files.
    /// </summary>
    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void SmallPicturesLieOnPagesAsBakedWithTheirEdgesMirroredAroundThem()
    {
        shop.Write("art/icons/red.svg",
            Workshop.Svg("""<rect width="32" height="16" fill="#f00"/><rect y="16" width="32" height="16" fill="#00f"/>"""));
        shop.Write("art/icons/dot.svg", Workshop.Svg("""<circle cx="8" cy="8" r="6" fill="#0f0"/>""", side: 16));
        shop.Write("art/ui/tile.svg", Workshop.Svg("""<rect width="32" height="32" fill="#ff0"/>""", """data-slice="4" """));
        // The sky and the dice cube are baked along with the rest, but must not appear in the
        // index of places checked below.
        shop.Write("art/scenery/sky.svg", Workshop.Svg("""<rect width="600" height="600" fill="#08f"/>""", side: 600));
        shop.Write("art/dice/cube.svg", Workshop.Svg("""<rect width="32" height="32" fill="#fff"/>"""));
        Assert.Empty(shop.Bake(Baker.Pictures).Faults);

        var index = Json.Read<PagesIndex>(shop.Output("pages.json"))!;
        Assert.Equal(["dot", "red", "tile"], index.Places.Keys);
        // The two icons share a page, and the tile from the ui folder lies on another.
        Assert.Equal(index.Places["red"].Page, index.Places["dot"].Page);
        Assert.NotEqual(index.Places["red"].Page, index.Places["tile"].Page);

        foreach (var (name, place) in index.Places)
        {
            foreach (var isHalf in (bool[])[false, true])
            {
                var (pageName, x, y) = isHalf ? (place.HalfPage, place.HalfX, place.HalfY) : (place.Page, place.X, place.Y);
                var page = index.Pages[pageName];
                var pixels = ReadQoi(shop.Output($"pages/{page.File}"), out var width);
                var alone = Decode(shop.Output($"pictures/{name}{(isHalf ? "@half" : "")}.png"));
                // Pages with mipmaps keep a border of 4 pixels around a picture, other pages 1.
                // With mipmaps the left edge must also fall on a multiple of 8; without them the
                // modulus is 1, which every x meets.
                var pad = page.Mipmaps ? 4 : 1;
                Assert.Equal(0, x % (page.Mipmaps ? 8 : 1));
                // Starts and ends outside the picture, so the border is compared as well as the
                // inside. For a height of 16 and a pad of 4, rows -4 to 19 are read, and rows -4
                // and 19 must equal rows 3 and 12.
                for (var row = -pad; row < alone.Height + pad; row++)
                    for (var column = -pad; column < alone.Width + pad; column++)
                    {
                        var (inRow, inColumn) = (Mirrored(row, alone.Height), Mirrored(column, alone.Width));
                        Assert.Equal(alone.Pixels[inRow * alone.Width + inColumn], pixels[(y + row) * width + x + column]);
                    }
            }
        }
    }

    [Fact]
    public void PagesAreMadeAgainOnlyWhenAPictureChanges()
    {
        shop.Write("art/icons/dot.svg", Workshop.Svg("""<circle cx="8" cy="8" r="6" fill="#0f0"/>""", side: 16));
        shop.Bake(Baker.Pictures);
        var page = shop.Output("pages/ui-1.qoi");
        var first = File.GetLastWriteTimeUtc(page);
        // Only the half page is removed. The next bake has to bring it back, yet leave the full
        // page's write time as it was, which shows that the full page was not rewritten.
        File.Delete(shop.Output("pages.json").Replace("pages.json", "pages/ui-1@half.qoi"));

        shop.Bake(Baker.Pictures);
        Assert.True(File.Exists(shop.Output("pages/ui-1@half.qoi")));
        Assert.Equal(first, File.GetLastWriteTimeUtc(page));

        // One picture changes and another is new, so the index has to be made again to include the
        // ring.
        shop.Write("art/icons/dot.svg", Workshop.Svg("""<circle cx="8" cy="8" r="6" fill="#f00"/>""", side: 16));
        shop.Write("art/icons/ring.svg", Workshop.Svg("""<circle cx="8" cy="8" r="6" fill="none" stroke="#00f"/>""", side: 16));
        shop.Bake(Baker.Pictures);
        Assert.Contains("ring", Json.Read<PagesIndex>(shop.Output("pages.json"))!.Places.Keys);
    }

    /// <summary>
    /// Reflects a position about the edge with the edge pixel repeated: -1 gives 0, -2 gives 1, and
    /// length gives length - 1. This holds up to one full length outside the picture.
    /// </summary>
    static int Mirrored(int at, int length) => at < 0 ? -1 - at : at >= length ? 2 * length - 1 - at : at;

    /// <summary>
    /// Asks for unpremultiplied RGBA, so that the bytes match Rgba for the cast and clear pixels
    /// keep the colour they were baked with.
    /// </summary>
    static Raster Decode(string file)
    {
        using var codec = SkiaSharp.SKCodec.Create(file);
        var info = new SkiaSharp.SKImageInfo(
            codec.Info.Width, codec.Info.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        using var bitmap = SkiaSharp.SKBitmap.Decode(codec, info);
        var raster = new Raster(info.Width, info.Height);
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Rgba>(bitmap.GetPixelSpan()).CopyTo(raster.Pixels);
        return raster;
    }

    // Reads the operations that the bake writes: whole pixels, small changes and runs.
    static Rgba[] ReadQoi(string file, out int width)
    {
        var bytes = File.ReadAllBytes(file);
        // A QOI header is 14 bytes, with big-endian width at 4 and height at 8. Decoding starts
        // after it, from opaque black as the format requires.
        width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4));
        var pixels = new Rgba[width * BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8))];
        var (at, previous) = (14, new Rgba(0, 0, 0, 255));
        // Ends when the picture is full, so the end marker after the last code is not read.
        for (var next = 0; next < pixels.Length;)
        {
            var op = bytes[at++];
            var run = 1;
            // The two whole-pixel codes are tested first, because their top two bits are those of
            // a run. That leaves 62 as the longest run, written 0xfd. Arguments are evaluated left
            // to right, which keeps the channels in file order.
            if (op == 0xff) previous = new Rgba(bytes[at++], bytes[at++], bytes[at++], bytes[at++]);
            else if (op == 0xfe) previous = previous with { R = bytes[at++], G = bytes[at++], B = bytes[at++] };
            else if (op >> 6 == 1)
                previous = previous with
                {
                    R = (byte)(previous.R + (op >> 4 & 3) - 2),
                    G = (byte)(previous.G + (op >> 2 & 3) - 2),
                    B = (byte)(previous.B + (op & 3) - 2),
                };
            else if (op >> 6 == 2)
            {
                // Green's change is stored with 32 added, and red and blue as their difference
                // from green with 8 added. For the bytes 0xb4 0x96, green changes by 52 - 32 = 20,
                // red by 20 + 9 - 8 = 21 and blue by 20 + 6 - 8 = 18.
                var (green, other) = ((op & 63) - 32, bytes[at++]);
                previous = previous with
                {
                    R = (byte)(previous.R + green + (other >> 4) - 8),
                    G = (byte)(previous.G + green),
                    B = (byte)(previous.B + green + (other & 15) - 8),
                };
            }
            else run = (op & 63) + 1;
            // Codes other than runs leave the count at 1, so they write their new pixel once.
            for (; run > 0; run--) pixels[next++] = previous;
        }
        return pixels;
    }
}
