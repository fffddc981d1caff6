using System.Text;

namespace Tumblekeep.Engine.Services;

/// <summary>Posts the outbox to the collect endpoint in the background, oldest batch first, and deletes what was accepted.</summary>
internal sealed class EventUploader : IDisposable
{
    private static readonly TimeSpan ShortestPause = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(2);

    private readonly CancellationTokenSource closing = new();
    private readonly EventOutbox outbox;
    private readonly Uri endpoint;

    public EventUploader(EventOutbox outbox, Uri endpoint, string appId, string clientVersion)
    {
        (this.outbox, this.endpoint) = (outbox, endpoint);
        _ = Task.Run(() => Run(appId, clientVersion, closing.Token));
    }

    public void Add(string line) => outbox.Add(line);

    /// <summary>Does not wait: a batch in flight stays on disk and goes out with the next run.</summary>
    public void Dispose() => _ = closing.CancelAsync();

    private async Task Run(string appId, string clientVersion, CancellationToken closed)
    {
        using var client = new HttpClient();
        client.DefaultRequestHeaders.TryAddWithoutValidation("X-App-Id", appId);
        client.DefaultRequestHeaders.TryAddWithoutValidation("X-Client-Version", clientVersion);

        var pause = ShortestPause;
        while (!closed.IsCancellationRequested)
        {
            pause = await SendAll(client, closed) ? ShortestPause : pause * 2;
            if (pause > LongestPause) pause = LongestPause;
            await Task.Delay(pause, closed).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private async Task<bool> SendAll(HttpClient client, CancellationToken closed)
    {
        try
        {
            while (outbox.Oldest() is { } batch)
            {
                var text = await File.ReadAllTextAsync(batch, closed);
                var wholeLines = text[..(text.LastIndexOf('\n') + 1)];
                if (wholeLines.Length > 0)
                {
                    using var body = new StringContent(wholeLines, Encoding.UTF8, "application/x-ndjson");
                    using var answer = await client.PostAsync(endpoint, body, closed);
                    if (!answer.IsSuccessStatusCode) return false;
                }
                File.Delete(batch);
            }
            return true;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException || SafeFile.IsFileFault(exception))
        {
            return false;
        }
    }
}
