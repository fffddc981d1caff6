using System.Text;
using System.Text.Json.Nodes;

namespace Tumblekeep.Engine.Services;

/// <summary>Records game events in the data folder. They leave the machine only when a collect endpoint is given.</summary>
public sealed class AnalyticsService : IDisposable
{
    private readonly List<(GameEvent Event, DateTime Time)> early = [];
    private EventJournal? journal;
    private EventUploader? uploader;
    private bool hasReportedFault;

    public event Action? OnNewSession;

    public static AnalyticsService Current => World.Local<AnalyticsService>();

    public static string Folder => Path.Combine(World.Current.DataFolder, "Analytics");

    /// <summary>Random, made on the first run and kept; empty until <see cref="Start"/>.</summary>
    public string UserId { get; private set; } = "";

    public string SessionId { get; private set; } = "";
    public string ClientVersion { get; set; } = "";
    public string EngageUrl { get; private set; } = "";

    /// <summary>Whether the start of a session is logged.</summary>
    public bool DebugLogging { get; set; }

    /// <summary>Opens this run's session. Events recorded earlier are written now.</summary>
    public void Start(string appId, string collectUrl, string engageUrl)
    {
        if (journal != null) return;
        EngageUrl = engageUrl;
        UserId = Guid.NewGuid().ToString();
        SessionId = Guid.NewGuid().ToString();
        Attempt(RememberUser);
        journal = new EventJournal(Path.Combine(Folder, "events.jsonl"));

        if (Uri.TryCreate(collectUrl, UriKind.Absolute, out var endpoint) && endpoint.Scheme is "http" or "https")
            uploader = new EventUploader(new EventOutbox(Path.Combine(Folder, "Outbox")), endpoint, appId, ClientVersion);
        else if (collectUrl.Length > 0)
            PlatformLog.Write(LogLevel.Warning, "The analytics collect address is not a web address; events stay on this machine.");

        if (DebugLogging) PlatformLog.Write(LogLevel.Info, $"Analytics session {SessionId} started.");
        foreach (var (gameEvent, time) in early) Write(gameEvent, time);
        early.Clear();
        OnNewSession?.Invoke();
    }

    public void Record(GameEvent gameEvent)
    {
        if (journal == null) early.Add((gameEvent, Time.UtcNow));
        else Write(gameEvent, Time.UtcNow);
    }

    public void Dispose()
    {
        uploader?.Dispose();
        journal?.Dispose();
    }

    private void Write(GameEvent gameEvent, DateTime time)
    {
        var line = new JsonObject
        {
            ["name"] = gameEvent.Name,
            ["time"] = time,
            ["user"] = UserId,
            ["session"] = SessionId,
            ["params"] = gameEvent.Json.DeepClone(),
        }.ToJsonString();

        Attempt(() => journal!.Append(line));
        Attempt(() => uploader?.Add(line));
    }

    private void RememberUser()
    {
        var path = Path.Combine(Folder, "user.txt");
        if (Guid.TryParse(ReadUserId(path), out var known)) UserId = known.ToString();
        else SafeFile.Replace(path, UserId);
    }

    /// <returns>Null when there is no file, or none that can hold an id.</returns>
    private static string? ReadUserId(string path)
    {
        try
        {
            return Encoding.UTF8.GetString(SafeFile.Read(path));
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Analytics is never worth interrupting play for, nor a log line per event.
    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            if (!hasReportedFault) PlatformLog.Write(LogLevel.Warning, $"Analytics events cannot be stored: {exception.Message}");
            hasReportedFault = true;
        }
    }
}
