using System.Text;

namespace Tumblekeep.Engine.Services;

/// <summary>A file of lines that, once full, is set aside as its one predecessor and begun again.</summary>
public sealed class EventJournal(string path, long maxBytes = 5_000_000) : IDisposable
{
    private FileStream? stream;

    public void Append(string line)
    {
        stream ??= Open();
        if (stream.Length >= maxBytes)
        {
            Dispose();
            File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
            stream = Open();
        }
        stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var file = SafeFile.OpenToAdd(path);
        if (file.Length == 0) return file;

        // A line torn by a crash must not swallow the next one.
        file.Seek(-1, SeekOrigin.End);
        if (file.ReadByte() != '\n') file.WriteByte((byte)'\n');
        return file;
    }
}
