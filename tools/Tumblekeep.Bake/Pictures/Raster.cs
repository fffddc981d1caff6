using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblekeep.Bake.Pictures;

[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Rgba(byte R, byte G, byte B, byte A);

/// <summary>Pixels with straight alpha, top row first.</summary>
internal sealed class Raster(int width, int height)
{
    // Below this alpha, the colour recovered from a premultiplied pixel is mostly rounding error.
    const byte FaintestTrueColour = 4;

    public int Width => width;
    public int Height => height;
    public Rgba[] Pixels { get; } = new Rgba[width * height];

    /// <summary>Draws the region <paramref name="box"/> of a picture so that it fills <paramref name="size"/>.</summary>
    public static Raster Render(SKPicture picture, SKRectI box, SKSizeI size)
    {
        var premultiplied = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premultiplied) ?? throw new InvalidDataException("the picture is too large");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale((float)size.Width / box.Width, (float)size.Height / box.Height);
        surface.Canvas.Translate(-box.Left, -box.Top);
        surface.Canvas.DrawPicture(picture);

        using var straight = new SKBitmap(premultiplied.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        var raster = new Raster(size.Width, size.Height);
        MemoryMarshal.Cast<byte, Rgba>(straight.GetPixelSpan()).CopyTo(raster.Pixels);
        return raster;
    }

    public bool IsOpaque() => Array.TrueForAll(Pixels, pixel => pixel.A == byte.MaxValue);

    /// <summary>The smallest box around everything visible; none for an empty picture.</summary>
    public SKRectI? InkBounds()
    {
        int left = width, top = height, right = 0, bottom = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (Pixels[y * width + x].A > 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
            }
        }

        return right == 0 ? null : new SKRectI(left, top, right, bottom);
    }

    /// <summary>The largest rectangle of fully opaque pixels; none when there is none.</summary>
    public SKRectI? SolidBounds()
    {
        // Row by row, the height of the opaque column above each pixel; the largest rectangle under that skyline ends on this row.
        var heights = new int[width + 1];
        var stack = new int[width + 1];
        SKRectI? best = null;
        var bestArea = 0L;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                heights[x] = Pixels[y * width + x].A == byte.MaxValue ? heights[x] + 1 : 0;

            var depth = 0;
            for (var x = 0; x <= width; x++)
            {
                while (depth > 0 && heights[stack[depth - 1]] >= heights[x])
                {
                    var tall = heights[stack[--depth]];
                    var left = depth == 0 ? 0 : stack[depth - 1] + 1;
                    if ((long)tall * (x - left) > bestArea)
                        (bestArea, best) = ((long)tall * (x - left), new SKRectI(left, y + 1 - tall, x, y + 1));
                }
                stack[depth++] = x;
            }
        }
        return best;
    }

    /// <summary>Gives each clear pixel the colour of the nearest visible one, so that filtering mixes no black into the edges.</summary>
    public void BleedEdges()
    {
        var coloured = new bool[Pixels.Length];
        var queue = new int[Pixels.Length];
        var queued = 0;
        for (var index = 0; index < Pixels.Length; index++)
        {
            if (Pixels[index].A >= FaintestTrueColour)
                (coloured[index], queue[queued++]) = (true, index);
        }

        for (var next = 0; next < queued && queued < Pixels.Length; next++)
        {
            var from = queue[next];
            var x = from % width;
            if (x > 0) Spread(from, from - 1);
            if (x < width - 1) Spread(from, from + 1);
            if (from >= width) Spread(from, from - width);
            if (from < Pixels.Length - width) Spread(from, from + width);
        }

        void Spread(int from, int to)
        {
            if (coloured[to])
                return;
            Pixels[to] = Pixels[from] with { A = Pixels[to].A };
            (coloured[to], queue[queued++]) = (true, to);
        }
    }

    /// <summary>
    /// Copies <paramref name="picture"/> with its top left at (<paramref name="left"/>, <paramref name="top"/>), and mirrors its edges
    /// <paramref name="pad"/> texels outwards, so that filtering beside it reads what it would read at the edge of the picture alone.
    /// Mirrored rather than repeated, the edges stay so in each mipmap that halves the picture's texels in pairs: the texel beside the
    /// picture is then its own edge texel at that level too, as long as the pad is at least one texel there.
    /// </summary>
    public void Paste(Raster picture, int left, int top, int pad)
    {
        for (var y = -pad; y < picture.Height + pad; y++)
        {
            var from = Mirror(y, picture.Height) * picture.Width;
            for (var x = -pad; x < picture.Width + pad; x++)
                Pixels[(top + y) * width + left + x] = picture.Pixels[from + Mirror(x, picture.Width)];
        }
    }

    // Where a texel outside a side of the picture finds its mirror image inside; a pad wider than the picture repeats the far edge.
    static int Mirror(int at, int length) => Math.Clamp(at < 0 ? -1 - at : at >= length ? 2 * length - 1 - at : at, 0, length - 1);
}
