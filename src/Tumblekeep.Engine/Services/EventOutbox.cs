namespace Tumblekeep.Engine.Services;

/// <summary>Events that the service has yet to accept, a file to a batch. The game's thread adds; the uploader's takes.</summary>
internal sealed class EventOutbox(string folder)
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
                lastStamp = Math.Max(lastStamp + 1, DateTime.UtcNow.Ticks);
                (openBatch, openCount) = (Path.Combine(folder, $"{lastStamp}.jsonl"), 0);
            }
            File.AppendAllText(openBatch, line + "\n");
            openCount++;
        }
    }

    /// <summary>The file of the oldest batch, to which nothing more will be added; null when all is sent.</summary>
    public string? Oldest()
    {
        var oldest = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.jsonl").Min(StringComparer.Ordinal) : null;
        lock (gate)
        {
            if (oldest == openBatch) openBatch = null;
        }
        return oldest;
    }
}
