/*
 * Exercises how analytics events are kept on disk and posted, with a local HTTP listener playing
 * the collecting service. A test starts the service with the listener's address and records an
 * event; Next takes the posted request and checks its name, and Answer replies with the status
 * that decides whether the batch is kept or dropped. xUnit builds a new instance for each test, so
 * each has its own TestWorld and data folder. Files planted in the outbox must be there before
 * Start. Requests are taken one at a time, so the order of the Next calls is itself an assertion.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Tumblekeep.Engine.Tests.Services;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// Follows the naming that the outbox takes for its own, so a file planted here is handled as a
    /// batch, unlike 1.jsonl or notes.jsonl in the tests below.
    /// </summary>
    private const string FirstBatch = "000000000000000001.jsonl";
    /// <summary>
    /// A well-formed event, so that if a planted batch were posted, Next would read the name secret
    /// instead of the expected one and fail.
    /// </summary>
    private const string SecretBatch = "{\"name\":\"secret\"}\n";

    /// <summary>
    /// An upper limit only: a passing test goes on as soon as its condition holds, and a failing
    /// one uses up the minute.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TestWorld game = new();

    public void Dispose()
    {
        game.Dispose();
        // The folder from Outside lies beside the data folder, not in it, and is made by only some
        // of the tests, hence the check.
        if (Directory.Exists(game.DataFolder + "-outside")) Directory.Delete(game.DataFolder + "-outside", recursive: true);
    }

    [Fact]
    public void The_user_is_kept_across_runs_and_each_run_is_a_session()
    {
        AnalyticsService.Current.Record(Event("early"));
        // An event recorded before Start is held in memory and nothing touches the disk yet, but
        // the assertions below still find it in the journal.
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder));
        AnalyticsService.Current.Start("app", "", "");
        game.Reopen();
        AnalyticsService.Current.Start("app", "", "");
        AnalyticsService.Current.Record(Event("later"));

        var lines = File.ReadAllLines(Path.Combine(AnalyticsService.Folder, "events.jsonl"))
            .Select(line => JsonNode.Parse(line)!.AsObject()).ToArray();
        // The second run adds to the journal of the first instead of replacing it, so both events
        // are there in the order of recording.
        Assert.Equal(["early", "later"], lines.Select(line => (string)line["name"]!));
        Assert.Equal(["name", "time", "user", "session", "params"], lines[0].Select(member => member.Key));
        // Parameters keep the order in which Event adds them, z before a, so sorting them would
        // fail here.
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
        // The unfinished "torn" is closed with a newline first, or the two texts would run
        // together. The file then holds 11 bytes, past the limit of 10, so the next append moves
        // it to events.old.jsonl and begins a new one.
        journal.Append("first");
        journal.Append("second");

        Assert.Equal(["torn", "first"], File.ReadAllLines(Path.Combine(game.DataFolder, "events.old.jsonl")));
        Assert.Equal(["second"], File.ReadAllLines(path));
    }

    [Fact]
    public void Events_are_kept_through_refusals_silence_and_a_restart_until_accepted()
    {
        using var service = Listen(out var address);
        AnalyticsService.Current.Start("app", address, "");
        AnalyticsService.Current.Record(Event("one"));
        // A server error keeps the batch, so the same event must arrive again below.
        Answer(Next(service, "one"), HttpStatusCode.InternalServerError);

        // The retry is never answered: the game records and closes all the same.
        Next(service, "one");
        AnalyticsService.Current.Record(Event("two"));
        game.Reopen();

        AnalyticsService.Current.Start("app", address, "");
        // Neither event was accepted in the first run, so both must come back from disk, oldest
        // first and in separate requests.
        Answer(Next(service, "one"), HttpStatusCode.OK);
        Answer(Next(service, "two"), HttpStatusCode.OK);
        var outbox = Path.Combine(AnalyticsService.Folder, "Outbox");
        // The batch file goes only after the answer has reached the game, which runs beside this
        // thread, so the folder is polled rather than checked once.
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(outbox).Length == 0, Patience));
    }

    [Theory]
    [InlineData(HttpStatusCode.Found, false)]
    [InlineData(HttpStatusCode.TemporaryRedirect, false)]
    [InlineData(HttpStatusCode.RequestTimeout, false)]
    [InlineData(HttpStatusCode.TooManyRequests, false)]
    [InlineData(HttpStatusCode.ServiceUnavailable, false)]
    [InlineData(HttpStatusCode.BadRequest, true)]
    [InlineData(HttpStatusCode.NotFound, true)]
    public void Only_a_refusal_drops_a_batch_and_nothing_else_counts_as_delivered(HttpStatusCode status, bool isRefusal)
    {
        using var service = Listen(out var address);
        AnalyticsService.Current.Start("app", address, "");
        AnalyticsService.Current.Record(Event("one"));
        var first = Next(service, "one");
        // If a redirect were followed, the next request would come for /elsewhere and fail the
        // path check in Next.
        first.Response.RedirectLocation = address + "elsewhere";
        Answer(first, status);

        AnalyticsService.Current.Record(Event("two"));
        // A batch that was not refused is sent again ahead of the newer one; a refused batch is
        // gone, so "two" must be the very next request.
        if (!isRefusal) Answer(Next(service, "one"), HttpStatusCode.OK);
        Answer(Next(service, "two"), HttpStatusCode.OK);

        // By the time "two" arrived the uploader had finished with "one", so recording once more
        // brings any warning about it into the log.
        AnalyticsService.Current.Record(Event("three"));
        Assert.Equal(isRefusal, game.Log.Any(line => line.Message.Contains($"refused a batch of events ({(int)status})")));
    }

    [Fact]
    public void The_body_of_an_answer_is_never_waited_for()
    {
        using var service = Listen(out var address);
        AnalyticsService.Current.Start("app", address, "");
        AnalyticsService.Current.Record(Event("one"));
        var request = Next(service, "one");
        // Promises 1 GiB, of which only 64 KiB is written, so a client that read the body to its
        // end would never finish.
        request.Response.ContentLength64 = 1L << 30;
        try
        {
            // The first write also sends the headers, and with them the default status 200, which
            // is all the game should need.
            request.Response.OutputStream.Write(new byte[1 << 16]);
            request.Response.OutputStream.Flush();
        }
        catch (HttpListenerException)
        {
            // The game may hang up as soon as the status line has come, while the rest is still being written.
        }

        var outbox = Path.Combine(AnalyticsService.Folder, "Outbox");
        // The batch is deleted while the answer is still open, which shows that the status alone
        // counted as acceptance.
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(outbox).Length == 0, Patience));
        request.Response.Abort();
    }

    [Fact]
    public void A_full_outbox_gives_up_its_oldest_events_and_nothing_that_it_did_not_write()
    {
        var folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "Outbox")).FullName;
        var notes = Path.Combine(folder, "notes.jsonl");
        // Twice the outbox limit in one foreign file: were it counted towards the limit, there
        // would be no room left for events.
        File.WriteAllText(notes, new string('x', 20_000));
        var outbox = new EventOutbox(folder, maxBytes: 10_000);
        for (var i = 0; i < 5000; i++) outbox.Add($"{i:D5}");

        var kept = Directory.GetFiles(folder).Where(file => file != notes).Order(StringComparer.Ordinal).SelectMany(File.ReadAllLines)
            .Select(int.Parse).ToList();
        // A line is five digits and a newline, 6 bytes, so 10,000 bytes hold about 1,666 events.
        // The margin of 1,200 bytes allows for events being given up a batch at a time, not
        // singly.
        Assert.InRange(kept.Count * 6, 10_000 - 1200, 10_000 + 1200);
        // What is left must be an unbroken run up to the newest: with 1,700 kept, the numbers 3300
        // to 4999.
        Assert.Equal(Enumerable.Range(5000 - kept.Count, kept.Count), kept);
        Assert.Contains(game.Log, line => line is { Level: LogLevel.Warning } && line.Message.Contains("outbox is full"));
        Assert.Equal(20_000, new FileInfo(notes).Length);
    }

    [Theory]
    [InlineData(HostileFiles.Kind.Pipe)]
    [InlineData(HostileFiles.Kind.Giant)]
    [InlineData(HostileFiles.Kind.LinkToEndlessDevice)]
    public void A_batch_that_the_game_cannot_have_written_is_dropped_and_the_rest_go_out(HostileFiles.Kind kind)
    {
        var batch = Path.Combine(Directory.CreateDirectory(Path.Combine(AnalyticsService.Folder, "Outbox")).FullName, FirstBatch);
        HostileFiles.Put(kind, batch);
        // Fails if the planted file blocks the queue, since Next would then time out, or if its
        // content is posted.
        SendOneAndTwo();
        Assert.Contains(game.Log, line => line is { Level: LogLevel.Warning } && line.Message.Contains(FirstBatch));
        Assert.False(SafeFile.IsTaken(batch));
    }

    [Fact]
    public void A_batch_that_is_a_link_or_a_second_name_of_a_file_elsewhere_is_removed_unread()
    {
        var secret = Path.Combine(Outside(), "secret.jsonl");
        File.WriteAllText(secret, SecretBatch);
        var outbox = Directory.CreateDirectory(Path.Combine(AnalyticsService.Folder, "Outbox")).FullName;
        string[] batches = [Path.Combine(outbox, FirstBatch), Path.Combine(outbox, "000000000000000002.jsonl")];
        File.CreateSymbolicLink(batches[0], secret);
        // A hard link has no target to look up and looks like an ordinary file, so it needs a case
        // of its own beside the symbolic link.
        HostileFiles.HardLink(secret, batches[1]);

        SendOneAndTwo();
        // Removing the two batches takes away names only; the file they led to keeps its text.
        Assert.Equal(SecretBatch, File.ReadAllText(secret));
        Assert.All(batches, batch => Assert.False(SafeFile.IsTaken(batch)));
        Assert.All(batches, batch => Assert.Contains(game.Log, line => line.Message.Contains($"{Path.GetFileName(batch)}, which cannot")));
    }

    [Fact]
    public void An_outbox_that_is_a_link_to_a_folder_elsewhere_posts_and_deletes_only_its_own_batches()
    {
        var elsewhere = Outside();
        string[] others = ["1.jsonl", "notes.jsonl", "notes.txt"];
        foreach (var name in others) File.WriteAllText(Path.Combine(elsewhere, name), SecretBatch);
        var outbox = Path.Combine(Directory.CreateDirectory(AnalyticsService.Folder).FullName, "Outbox");
        Directory.CreateSymbolicLink(outbox, elsewhere);

        SendOneAndTwo();
        // The outbox's own batches land in the linked folder too, so the count falls back to three
        // only once those have been deleted.
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(elsewhere).Length == others.Length, Patience));
        Assert.All(others, name => Assert.Equal(SecretBatch, File.ReadAllText(Path.Combine(elsewhere, name))));
        Assert.Equal(elsewhere, new DirectoryInfo(outbox).LinkTarget);
        // The foreign files are reported together in one line that names the first, not in a line
        // for each.
        Assert.Single(game.Log, line => line.Message.Contains("3 files that the game did not write, 1.jsonl first"));
    }

    /// <summary>Records and sends two events, and fails if anything else is sent before them.</summary>
    private void SendOneAndTwo()
    {
        using var service = Listen(out var address);
        AnalyticsService.Current.Start("app", address, "");
        AnalyticsService.Current.Record(Event("one"));
        Answer(Next(service, "one"), HttpStatusCode.OK);

        // The uploader's warnings are logged as the next event is recorded.
        AnalyticsService.Current.Record(Event("two"));
        Answer(Next(service, "two"), HttpStatusCode.OK);
    }

    /// <summary>A folder beside the data folder, which the game must never write into, nor read out.</summary>
    private string Outside() => Directory.CreateDirectory(game.DataFolder + "-outside").FullName;

    /// <summary>
    /// The caller owns the listener and must dispose it. The address ends in a slash because
    /// HttpListener accepts no prefix without one.
    /// </summary>
    private static HttpListener Listen(out string address)
    {
        var service = new HttpListener();
        address = $"http://127.0.0.1:{FreePort()}/";
        service.Prefixes.Add(address);
        service.Start();
        return service;
    }

    private static GameEvent Event(string name) => (GameEvent)new GameEvent(name).AddParam("z", 1).AddParam("a", true);

    // Blocks rather than awaits, because the world belongs to this thread.
    private static HttpListenerContext Next(HttpListener service, string expected)
    {
        // Without the time limit, a request that never comes would hang the test run instead of
        // failing this test.
        var request = service.GetContextAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        Assert.Equal(("POST", "/"), (request.Request.HttpMethod, request.Request.Url!.AbsolutePath));
        // Parsing accepts a single JSON value, so a body that held two events would throw here.
        Assert.Equal(expected, (string)JsonNode.Parse(request.Request.InputStream)!["name"]!);
        return request;
    }

    private static void Answer(HttpListenerContext request, HttpStatusCode status)
    {
        // The status has to be set before Close, which sends the answer with an empty body.
        request.Response.StatusCode = (int)status;
        request.Response.Close();
    }

    private static int FreePort()
    {
        // HttpListener needs a definite port, so the system is asked for a free one through port
        // 0, and the probe releases it on return for the listener to take.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
