using System.Text;
using System.Text.RegularExpressions;

namespace Tumblekeep.Engine.Logging;

/// <summary>
/// Writes one plain line a message, with any other control character written as an escape such as \u0007, so that text from a save
/// cannot ring, colour or clear a terminal that shows the log. A full file is moved to "*.old", so two files bound the log.
/// </summary>
public sealed partial class LogFile(string path, long maxBytes = 1 << 20) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var text = StyleTags().Replace(message, "").ReplaceLineEndings(" | ");
        var line = $"[{level}] {ControlCharacter().Replace(text, control => $"\\u{(int)control.Value[0]:x4}")}\n";
        try
        {
            if (new FileInfo(path) is { Exists: true } old && old.Length + Encoding.UTF8.GetByteCount(line) > maxBytes)
                File.Move(path, path + ".old", overwrite: true);
            using var file = SafeFile.OpenToAdd(path);
            file.Seek(0, SeekOrigin.End);
            file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game.
            Console.Error.Write(line);
        }
    }

    [GeneratedRegex("</?(b|i|color|size)(=[^>]*)?>")]
    private static partial Regex StyleTags();

    [GeneratedRegex(@"\p{Cc}")]
    private static partial Regex ControlCharacter();
}
