using System.Text;
using System.Text.RegularExpressions;

namespace Tumblekeep.Engine.Services;

/// <summary>
/// Events that the service has yet to accept, a file to a batch. The game's thread adds; the uploader's takes. While the service
/// cannot be reached the oldest batches give way, so that the folder stays near <paramref name="maxBytes"/>. Only the batches are
/// touched: the folder may be a link to one that holds the player's own files too.
/// </summary>
public sealed partial class EventOutbox(string folder, long maxBytes = 5_000_000)
{
    private const int BatchSize = 200;

    private readonly Lock gate = new();
    private string? openBatch;
    private int openCount;
    private long lastStamp;
    private bool hasToldOfOthers;

    public void Add(string line)
    {
        lock (gate)
        {
            if (openBatch == null || openCount == BatchSize)
            {
                Directory.CreateDirectory(folder);
                DropOldestBeyondBound();
                lastStamp = Math.Max(lastStamp + 1, DateTime.UtcNow.Ticks);
                (openBatch, openCount) = (Path.Combine(folder, BatchName(lastStamp)), 0);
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

    /// <summary>
    /// A batch is named by the time it was begun, in ticks, which have 18 digits from the fourth century to the thirty-second: so
    /// the names sort in the order the batches were written.
    /// </summary>
    private static string BatchName(long stamp) => $"{stamp:D18}.jsonl";

    [GeneratedRegex(@"^[0-9]{18}\.jsonl$")]
    private static partial Regex BatchNameForm();

    private IEnumerable<FileInfo> Batches() =>
        new DirectoryInfo(folder).EnumerateFiles().Where(file => BatchNameForm().IsMatch(file.Name))
            .OrderBy(file => file.Name, StringComparer.Ordinal);

    private void DropOldestBeyondBound()
    {
        TellOfOthers();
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

    /// <summary>Says once a run that files the game did not write stand in the outbox, and are left alone.</summary>
    private void TellOfOthers()
    {
        if (hasToldOfOthers) return;
        var others = new DirectoryInfo(folder).EnumerateFiles().Where(file => !BatchNameForm().IsMatch(file.Name))
            .Select(file => file.Name).Order(StringComparer.Ordinal).ToList();
        if (others.Count == 0) return;
        hasToldOfOthers = true;
        var files = others.Count == 1 ? $"a file that the game did not write, {others[0]}; it is" :
            $"{others.Count:N0} files that the game did not write, {others[0]} first; they are";
        PlatformLog.Write(LogLevel.Warning, $"The analytics outbox {folder} holds {files} left alone, and never sent.");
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
