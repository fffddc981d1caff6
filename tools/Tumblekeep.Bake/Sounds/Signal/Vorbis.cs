using System.ComponentModel;
using System.Diagnostics;

namespace Tumblekeep.Bake.Sounds.Signal;

/// <summary>Compresses a WAV file to Ogg Vorbis with the system's oggenc, which keeps a loop's length to the sample.</summary>
internal static class Vorbis
{
    public const string Encoder = "oggenc";

    // About 128 kbit/s for stereo music, which no one hears from the original, at a tenth of its size.
    const string Quality = "4";

    // The stream's serial number is random unless given, and every bake must give the same file.
    const string Serial = "1";

    /// <exception cref="InvalidDataException">The encoder is missing or refuses the file.</exception>
    public static byte[] Encode(byte[] wav)
    {
        var start = new ProcessStartInfo(Encoder, ["--quiet", "--quality", Quality, "--serial", Serial, "--output", "-", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var encoder = Start(start);

        // Both ends stream at once, or a long file fills a pipe and each side waits for the other.
        var feeding = Task.Run(() =>
        {
            using var input = encoder.StandardInput.BaseStream;
            input.Write(wav);
        });
        var complaints = encoder.StandardError.ReadToEndAsync();
        using var ogg = new MemoryStream();
        encoder.StandardOutput.BaseStream.CopyTo(ogg);
        encoder.WaitForExit();
        try
        {
            feeding.Wait();
        }
        catch (AggregateException) when (encoder.ExitCode != 0)
        {
            // The encoder gave up halfway, and its own words below say why.
        }

        if (encoder.ExitCode != 0)
            throw new InvalidDataException($"{Encoder} failed ({encoder.ExitCode}): {complaints.Result.Trim()}");
        return ogg.ToArray();
    }

    static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new InvalidDataException($"the long sounds are compressed with {Encoder}, which is not installed (Debian's package vorbis-tools)");
        }
    }
}
