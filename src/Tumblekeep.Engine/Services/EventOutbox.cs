using System.Text;

namespace Tumblekeep.Engine.Services;

/// <summary>
/// Events that the service has yet to accept, a file to a batch. The game's thread adds; the uploader's takes. While the service
/// cannot be reached the oldest batches give way, so that the folder stays near <paramref name="maxBytes"/>.
/// </summary>
public sealed class EventOutbox(string folder, long maxBytes = 5_000_000)
{
    private const int BatchSize = 200;

    private readonly Lock gate = new();
    private string? openBatch;
    private int openCount;
    private long lastStamp;

    public void Add(string line)
    {
        lock (gate)
        {
            if (openBatch == null || openCount == BatchSize)
            {
                Directory.CreateDirectory(folder);
                DropOldestBeyondBound();
                lastStamp = Math.Max(lastStamp + 1, DateTime.UtcNow.Ticks);
                (openBatch, openCount) = (Path.Combine(folder, $"{lastStamp}.jsonl"), 0);
            }
            using (var batch = SafeFile.OpenToAdd(openBatch))
            {
                batch.Seek(0, SeekOrigin.End);
                batch.Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
            openCount++;
        }
    }

    /// <summary>The file of the oldest batch, to which nothing more will be added; null when all is sent.</summary>
    public string? Oldest()
    {
        var oldest = Directory.Exists(folder) ? Batches().FirstOrDefault()?.FullName : null;
        lock (gate)
        {
            if (oldest == openBatch) openBatch = null;
        }
        return oldest;
    }

    private IEnumerable<FileInfo> Batches() =>
        new DirectoryInfo(folder).EnumerateFiles("*.jsonl").OrderBy(file => file.Name, StringComparer.Ordinal);

    private void DropOldestBeyondBound()
    {
        var sizes = Batches().ToDictionary(batch => batch, SizeOf);

        // A file that no batch can be, too large to be sent, goes first, rather than the events that came before it.
        var batches = sizes.Keys.OrderBy(batch => sizes[batch] <= SafeFile.MostBytesRead).ToList();
        var total = sizes.Values.Sum();
        foreach (var batch in batches.TakeWhile(_ => total > maxBytes))
        {
            total -= sizes[batch];
            batch.Delete();
            PlatformLog.Write(LogLevel.Warning,
                $"The analytics outbox is full; its oldest batch of events, {batch.Name}, was dropped unsent.");
        }
    }

    // The uploader deletes what the service accepted, at any moment.
    private static long SizeOf(FileInfo batch)
    {
        try
        {
            return batch.Length;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }
}
