/*
 * Tests the baked pictures, the preview tool, the QOI writer and the font atlas. Most tests write
 * small SVG sources to a Workshop, bake or preview them, and compare exact pixels and index
 * entries that can be worked out from the shapes. The QOI test needs no files and checks the
 * encoded bytes directly. Load opens a baked PNG with its clear pixels' colours intact, which
 * several checks depend on.
 */
using System.Diagnostics;
using SkiaSharp;
using Tumblekeep.Bake.Fonts;
using Tumblekeep.Bake.Pictures;
using Tumblekeep.Bake.Pipeline;

namespace Tumblekeep.Bake.Tests;

public sealed class PictureTests : IDisposable
{
    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void ClearPixelsTakeTheColourOfTheEdge()
    {
        shop.Write("art/tile.svg",
            Workshop.Svg("""<rect x="8" y="8" width="16" height="16" fill="#f80" fill-opacity="0.5"/>""", """data-slice="4" """));
        shop.Bake(Baker.Pictures);

        // At half size the 32-unit tile is 16 pixels wide and its square starts at x = 4. Pixel 3
        // is therefore just outside: fully clear, but still red, so that smoothing across the edge
        // does not mix in black. Half opacity is 127.5, hence the range of 127 to 128.
        using var half = Load("pictures/tile@half.png");
        Assert.Equal(16, half.Width);
        Assert.Equal((255, 0), (half.GetPixel(3, 8).Red, half.GetPixel(3, 8).Alpha));
        Assert.Equal(255, half.GetPixel(4, 8).Red);
        Assert.InRange(half.GetPixel(4, 8).Alpha, 127, 128);
        // The single slice number in the source stands for all four sides.
        Assert.Equal("[4,4,4,4]", shop.Index("pictures.json")["tile"]!["slice"]!.ToJsonString());
    }

    [Fact]
    public void APartIsBakedAloneAndTrimmedEvenWhenItBorrowsAShapeOrIsHidden()
    {
        shop.Write("art/figures/imp.svg", Workshop.Svg("""
            <g id="body" data-pivot="5 6"><rect id="block" x="4" y="4" width="6" height="8" fill="red"/></g>
            <g id="arm" data-pivot="20 15" data-follows="body" transform="translate(15 10)"><use href="#block"/></g>
            <g id="frown" data-pivot="5 6" data-follows="body" data-hidden="true" transform="translate(0 18)"><use href="#block"/></g>
            """));
        Assert.Empty(shop.Bake(Baker.Pictures).Faults);

        // A part's position is its shape's corner less a margin of 2. The block starts at 4, 4, so
        // the body is at 2, 2; the arm, moved by 15, 10, is at 17, 12; and the frown, moved by 0,
        // 18, is at 2, 20. Pivots stay as written in the source, not shifted by the transform.
        Assert.Equal(
            [new PartEntry("body", "imp.body", 2, 2, 5, 6, null), new PartEntry("arm", "imp.arm", 17, 12, 20, 15, "body"),
                new PartEntry("frown", "imp.frown", 2, 20, 5, 6, "body", Hidden: true)],
            Json.Read<Dictionary<string, PictureEntry>>(shop.Output("pictures.json"))!["imp"].Parts);
        using var arm = Load("pictures/imp.arm.png");
        // The block is 6 by 8, and the margin of 2 on each side makes 10 by 12. Pixel 1, 1 lies in
        // that margin and 2, 2 is the first of the shape.
        Assert.Equal((10, 12), (arm.Width, arm.Height));
        Assert.Equal((0, 255), (arm.GetPixel(1, 1).Alpha, arm.GetPixel(2, 2).Alpha));

        // A hidden part is baked, but the whole picture leaves it out.
        using var whole = Load("pictures/imp.png");
        // The points lie inside the body, the arm and the place where the frown would be.
        Assert.Equal((255, 255, 0), (whole.GetPixel(6, 8).Alpha, whole.GetPixel(20, 16).Alpha, whole.GetPixel(6, 26).Alpha));
        using var frown = Load("pictures/imp.frown.png");
        Assert.Equal(255, frown.GetPixel(2, 2).Alpha);
    }

    [Theory]
    [InlineData("sky", 600, 600)]
    [InlineData("sky@half", 300, 300)]
    [InlineData("imp.arm", 10, 12)]
    public void APreviewIsAPngOfOnePictureAsBaked(string name, int width, int height)
    {
        // Opaque and large, the sky is baked as QOI; its preview is a PNG all the same.
        shop.Write("art/scenery/sky.svg", Workshop.Svg("""<rect width="600" height="600" fill="#38c"/>""", side: 600));
        shop.Write("art/figures/imp.svg", Workshop.Svg("""
            <g id="arm" data-pivot="20 15"><rect x="19" y="14" width="6" height="8" fill="red"/></g>
            """));
        var file = shop.Output("preview.png");
        // Nothing has been baked in this test, so the output folder may not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        Assert.Equal((width, height), Preview.Write(shop.Source(""), name, file));
        using var preview = SKBitmap.Decode(file);
        Assert.Equal((width, height), (preview.Width, preview.Height));
    }

    [Fact]
    public void APreviewWithoutAFileNameGoesBesideTheToolAndNotIntoTheCheckout()
    {
        shop.Write("art/scenery/sky.svg", Workshop.Svg("""<rect width="600" height="600" fill="#38c"/>""", side: 600));
        // Runs the tool as its own process from inside the source folder. A preview written
        // relative to the working folder would land in the workshop, where the last assertion
        // looks for stray PNGs.
        var tool = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tumblekeep.Bake.dll"), "preview", "sky"])
        {
            WorkingDirectory = shop.Source("art"),
            RedirectStandardOutput = true,
        };
        var expected = Path.Combine(AppContext.BaseDirectory, "previews", "sky.png");
        try
        {
            using var preview = Process.Start(tool)!;
            // The output is read to its end before waiting for the exit, so the tool cannot block
            // on a full pipe.
            Assert.Equal($"{expected}: 600 x 600\n", preview.StandardOutput.ReadToEnd());
            preview.WaitForExit();
            Assert.Equal(0, preview.ExitCode);
            Assert.True(File.Exists(expected));
            Assert.Empty(Directory.GetFiles(shop.Root, "*.png", SearchOption.AllDirectories));
        }
        finally
        {
            // The preview lies beside the test binaries and not in the workshop, so it is removed
            // here even when an assertion fails.
            File.Delete(expected);
        }
    }

    /// <summary>
    /// The name before the dot is looked up as a picture and the name after it as a part, and each
    /// has its own message.
    /// </summary>
    [Theory]
    [InlineData("cloud", "no picture 'cloud'")]
    [InlineData("imp.leg", "no part 'leg'")]
    public void APreviewOfWhatIsNotThereSaysWhatIsMissing(string name, string missing)
    {
        shop.Write("art/figures/imp.svg", Workshop.Svg("""<g id="arm" data-pivot="2 2"><rect width="6" height="8"/></g>"""));
        var fault = Assert.Throws<FileNotFoundException>(() => Preview.Write(shop.Source(""), name, shop.Output("x.png")));
        Assert.Contains(missing, fault.Message);
    }

    [Fact]
    public void QoiUsesTheShortestCodeForEachChange()
    {
        // Covers four kinds of code in one row: 64 equal pixels, a small change, then a larger
        // one.
        var raster = new Raster(66, 1);
        Array.Fill(raster.Pixels, new Rgba(200, 10, 10, 255));
        raster.Pixels[64] = new Rgba(201, 8, 10, 255);
        raster.Pixels[65] = new Rgba(222, 28, 28, 255);

        // The first pixel needs its whole colour, but not alpha, which is already 255. The 63
        // repeats exceed the longest run of 62, so they become 62 and 1. The small change of +1,
        // -2, 0 is stored with 2 added, as 3, 0, 2. The last, +21, +20, +18, stores green as 20 +
        // 32 = 52, then red and blue relative to green as 1 + 8 = 9 and -2 + 8 = 6.
        byte[] colour = [0xfe, 200, 10, 10], runs = [0xfd, 0xc0], difference = [0b01_11_00_10], luma = [0x80 | 52, 0x96];
        // Cuts off the 14-byte header and the 8-byte end marker, leaving only the pixel codes.
        Assert.Equal([.. colour, .. runs, .. difference, .. luma], ImageFiles.OpaqueQoi(raster)[14..^8]);
    }

    [Fact]
    public void TheFontAtlasHoldsTrueDistances()
    {
        Assert.Empty(shop.Bake(Baker.Fonts).Faults);
        var font = Json.Read<FontEntry>(shop.Output("fonts/heavy.json"))!;
        using var atlas = Load("fonts/heavy.png");

        var stem = font.Glyphs.Single(glyph => glyph.Code == 'I');
        // The glyph's box extends above the letter by the spread, which leaves room for distances
        // outside the outline.
        Assert.Equal(font.CapHeight + font.Spread, stem.Top, tolerance: 1);
        for (var row = 1; row < font.Spread + 4; row++)
        {
            // Distance of the row's centre below the top of the letter, negative above it. The
            // atlas stores 128 on the outline and changes by 128 / Spread for each pixel, so the
            // rows run from nearly 0 up through 128 and a little into the stem. The middle column
            // is used so that the top is the nearest edge.
            var depth = font.CapHeight - (stem.Top - row - 0.5f);
            Assert.Equal(128 + depth * 128 / font.Spread, atlas.GetPixel(stem.X + stem.Width / 2, stem.Y + row).Red, tolerance: 1.5f);
        }

        // The middle of the O is a hole, so its value must be clearly below the outline's 128.
        var ring = font.Glyphs.Single(glyph => glyph.Code == 'O');
        Assert.InRange(atlas.GetPixel(ring.X + ring.Width / 2, ring.Y + ring.Height / 2).Red, 0, 100);
    }

    /// <summary>
    /// The caller disposes of the bitmap. Unpremultiplied pixels are asked for because
    /// premultiplying would turn the colour of clear pixels to black.
    /// </summary>
    SKBitmap Load(string file)
    {
        using var codec = SKCodec.Create(shop.Output(file));
        return SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    }
}
