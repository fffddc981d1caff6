using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Tumblekeep.Engine.Tests.Services;

public sealed class AnalyticsServiceTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_user_is_kept_across_runs_and_each_run_is_a_session()
    {
        AnalyticsService.Current.Record(Event("early"));
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder));
        AnalyticsService.Current.Start("app", "", "");
        game.Reopen();
        AnalyticsService.Current.Start("app", "", "");
        AnalyticsService.Current.Record(Event("later"));

        var lines = File.ReadAllLines(Path.Combine(AnalyticsService.Folder, "events.jsonl")).Select(line => JsonNode.Parse(line)!.AsObject()).ToArray();
        Assert.Equal(["early", "later"], lines.Select(line => (string)line["name"]!));
        Assert.Equal(["name", "time", "user", "session", "params"], lines[0].Select(member => member.Key));
        Assert.Equal("""{"z":1,"a":true}""", lines[0]["params"]!.ToJsonString());
        Assert.Equal((string)lines[0]["user"]!, (string)lines[1]["user"]!);
        Assert.NotEqual((string)lines[0]["session"]!, (string)lines[1]["session"]!);
    }

    [Fact]
    public void The_journal_is_bounded_and_closes_a_torn_line()
    {
        var path = Path.Combine(game.DataFolder, "events.jsonl");
        File.WriteAllText(path, "torn");
        using var journal = new EventJournal(path, maxBytes: 10);
        journal.Append("first");
        journal.Append("second");

        Assert.Equal(["torn", "first"], File.ReadAllLines(Path.Combine(game.DataFolder, "events.old.jsonl")));
        Assert.Equal(["second"], File.ReadAllLines(path));
    }

    [Fact]
    public void Events_are_kept_through_refusals_silence_and_a_restart_until_accepted()
    {
        using var service = new HttpListener();
        var address = $"http://127.0.0.1:{FreePort()}/";
        service.Prefixes.Add(address);
        service.Start();

        AnalyticsService.Current.Start("app", address, "");
        AnalyticsService.Current.Record(Event("one"));
        Answer(Next(service, "one"), HttpStatusCode.InternalServerError);

        // The retry is never answered: the game records and closes all the same.
        Next(service, "one");
        AnalyticsService.Current.Record(Event("two"));
        game.Reopen();

        AnalyticsService.Current.Start("app", address, "");
        Answer(Next(service, "one"), HttpStatusCode.OK);
        Answer(Next(service, "two"), HttpStatusCode.OK);
        var outbox = Path.Combine(AnalyticsService.Folder, "Outbox");
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(outbox).Length == 0, Patience));
    }

    private static GameEvent Event(string name) => (GameEvent)new GameEvent(name).AddParam("z", 1).AddParam("a", true);

    // Blocks rather than awaits, because the world belongs to this thread.
    private static HttpListenerContext Next(HttpListener service, string expected)
    {
        var request = service.GetContextAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        Assert.Equal(expected, (string)JsonNode.Parse(request.Request.InputStream)!["name"]!);
        return request;
    }

    private static void Answer(HttpListenerContext request, HttpStatusCode status)
    {
        request.Response.StatusCode = (int)status;
        request.Response.Close();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
