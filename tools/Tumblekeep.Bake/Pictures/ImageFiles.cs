/*
 * Encodes pixels as PNG through Skia, or as QOI with a small encoder written here. The QOI path
 * compares each pixel with the one before it, counts repeats, and writes the shortest chunk it
 * supports for a change. It writes no index chunks, so it keeps no table of recent colours, and
 * the result is still valid QOI.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblekeep.Bake.Pictures;

internal static class ImageFiles
{
    const byte QoiDifference = 0x40, QoiLuma = 0x80, QoiRun = 0xc0, QoiRgb = 0xfe, QoiRgba = 0xff;
    /// <summary>
    /// Runs are stored less one in six bits; lengths 63 and 64 would produce 0xfe and 0xff, which
    /// mean QoiRgb and QoiRgba.
    /// </summary>
    const int QoiLongestRun = 62;

    public static byte[] Png(Raster raster) => Png(
        new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
        MemoryMarshal.AsBytes(raster.Pixels.AsSpan()));

    public static byte[] GreyPng(int width, int height, byte[] levels) =>
        Png(new SKImageInfo(width, height, SKColorType.Gray8, SKAlphaType.Opaque), levels);

    /// <summary>A four-channel QOI file whose every pixel is opaque.</summary>
    public static byte[] OpaqueQoi(Raster raster) => Qoi(raster, keepsAlpha: false);

    /// <summary>A four-channel QOI file.</summary>
    public static byte[] Qoi(Raster raster) => Qoi(raster, keepsAlpha: true);

    static byte[] Qoi(Raster raster, bool keepsAlpha)
    {
        var file = new MemoryStream();
        // The eight zeros are room for width and height, filled in below; 4 is the channel count
        // and the last 0 the colour space.
        byte[] header = [.. "qoif"u8, 0, 0, 0, 0, 0, 0, 0, 0, 4, 0];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), raster.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(8), raster.Height);
        file.Write(header);

        // A QOI decoder also starts from opaque black, so a picture that begins with that colour
        // begins with a run.
        var previous = new Rgba(0, 0, 0, byte.MaxValue);
        var run = 0;
        foreach (var visible in raster.Pixels)
        {
            var pixel = keepsAlpha ? visible : visible with { A = byte.MaxValue };
            if (pixel != previous)
            {
                EndRun();
                // The shorter chunks carry no alpha, so a change in it needs all four channels.
                if (pixel.A != previous.A) file.Write([QoiRgba, pixel.R, pixel.G, pixel.B, pixel.A]);
                else WriteQoiChange(file, previous, pixel);
                previous = pixel;
            }
            else if (++run == QoiLongestRun)
            {
                EndRun();
            }
        }

        // A run that reaches the last pixel is still pending here.
        EndRun();
        file.Write([0, 0, 0, 0, 0, 0, 0, 1]);
        return file.ToArray();

        void EndRun()
        {
            if (run > 0)
                file.WriteByte((byte)(QoiRun | run - 1));
            run = 0;
        }
    }

    static void WriteQoiChange(MemoryStream file, Rgba from, Rgba to)
    {
        // Steps of +1, 0 and -2 make the single byte 0x78. Steps of +12, +10 and +7 make 0xaa
        // 0xa5, with red and blue stored relative to green. Differences are not wrapped, so 255 to
        // 0 takes the full RGB chunk.
        int red = to.R - from.R, green = to.G - from.G, blue = to.B - from.B;
        if (red is >= -2 and <= 1 && green is >= -2 and <= 1 && blue is >= -2 and <= 1)
            file.WriteByte((byte)(QoiDifference | red + 2 << 4 | green + 2 << 2 | blue + 2));
        else if (green is >= -32 and <= 31 && red - green is >= -8 and <= 7 && blue - green is >= -8 and <= 7)
            file.Write([(byte)(QoiLuma | green + 32), (byte)(red - green + 8 << 4 | blue - green + 8)]);
        else
            file.Write([QoiRgb, to.R, to.G, to.B]);
    }

    static byte[] Png(SKImageInfo info, ReadOnlySpan<byte> bytes)
    {
        using var bitmap = new SKBitmap(info);
        // The bytes must be in the layout that info describes, row after row without padding; more
        // than the bitmap holds would throw.
        bytes.CopyTo(bitmap.GetPixelSpan());
        using var pixels = bitmap.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 2));
        return file!.ToArray();
    }
}
