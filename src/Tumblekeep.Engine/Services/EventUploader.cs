using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Tumblekeep.Engine.Services;

/// <summary>
/// Posts the outbox to the collect endpoint in the background, oldest batch first. A batch that the endpoint accepts or refuses outright
/// is deleted; after any other answer, or none, it is tried again later.
/// </summary>
internal sealed class EventUploader : IDisposable
{
    private static readonly TimeSpan ShortestPause = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(2);

    private readonly CancellationTokenSource closing = new();
    private readonly EventOutbox outbox;
    private readonly Uri endpoint;

    // The log belongs to the game's thread, so the uploader's lines wait here for the next event.
    private readonly ConcurrentQueue<string> warnings = new();

    public EventUploader(EventOutbox outbox, Uri endpoint, string appId, string clientVersion)
    {
        (this.outbox, this.endpoint) = (outbox, endpoint);
        _ = Task.Run(() => Run(appId, clientVersion, closing.Token));
    }

    public void Add(string line)
    {
        WriteWarnings();
        outbox.Add(line);
    }

    /// <summary>Does not wait: a batch in flight stays on disk and goes out with the next run.</summary>
    public void Dispose()
    {
        _ = closing.CancelAsync();
        WriteWarnings();
    }

    private void WriteWarnings()
    {
        while (warnings.TryDequeue(out var warning)) PlatformLog.Write(LogLevel.Warning, warning);
    }

    private async Task Run(string appId, string clientVersion, CancellationToken closed)
    {
        // A redirect would be followed by a request without the events, whose success would delete them.
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false });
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
                if (Read(batch) is not { } text)
                {
                    File.Delete(batch);
                    continue;
                }
                var wholeLines = text[..(text.LastIndexOf('\n') + 1)];
                if (wholeLines.Length > 0)
                {
                    using var request = new HttpRequestMessage(HttpMethod.Post, endpoint)
                    {
                        Content = new StringContent(wholeLines, Encoding.UTF8, "application/x-ndjson"),
                    };

                    // Only the status matters; the body of the answer, however long, is never read.
                    using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, closed);
                    if (IsRefusal(answer.StatusCode))
                        warnings.Enqueue($"The collect endpoint refused a batch of events ({(int)answer.StatusCode}); it was dropped.");
                    else if (!answer.IsSuccessStatusCode) return false;
                }
                File.Delete(batch);
            }
            return true;
        }
        catch (Exception exception)
            when (exception is HttpRequestException or OperationCanceledException || SafeFile.IsFileFault(exception))
        {
            return false;
        }
    }

    /// <returns>
    /// Null for a file that cannot be a batch, being empty, too large to send, a pipe, a device, or a link or a second name of a file
    /// elsewhere, which is never read.
    /// </returns>
    private string? Read(string batch)
    {
        try
        {
            return Encoding.UTF8.GetString(SafeFile.ReadOwn(batch));
        }
        catch (IOException exception) when (exception is not (FileNotFoundException or DirectoryNotFoundException))
        {
            var name = Path.GetFileName(batch);
            warnings.Enqueue($"The analytics outbox holds {name}, which cannot be sent; it was removed unread. {exception.Message}");
            return null;
        }
    }

    /// <summary>The endpoint will never take this batch; a time-out or too many requests may pass.</summary>
    private static bool IsRefusal(HttpStatusCode status) =>
        (int)status is >= 400 and < 500 && status is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests);
}
