/*
 * Checks what the engine's storage code leaves on disk when writes fail, when saved text is
 * damaged, and when links, pipes or oversized files stand where its own files should be. The tests
 * plant such things in the data folder, run one save, load or log operation, and then compare both
 * that folder and a victim file in the folder from Outside, which must keep its text. Preferences
 * are read when the world starts, so those tests plant their file in the callback of Reopen.
 * Named, Purse and Token are the sample types for the tests of saved fields.
 */
using System.Text.Json;

namespace Tumblekeep.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose()
    {
        game.Dispose();
        if (Directory.Exists(game.DataFolder + "-outside")) Directory.Delete(game.DataFolder + "-outside", recursive: true);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        var path = Path.Combine(game.DataFolder, "new folder", "a.json");
        // The second text is shorter than the first, so writing over the old file without cutting
        // it would leave a tail behind.
        SafeFile.Replace(path, "a longer first text");
        SafeFile.Replace(path, "é");
        // A folder at the temporary name makes the next write fail before the real file is
        // touched.
        Directory.CreateDirectory(path + SafeFile.TemporarySuffix);

        Assert.True(SafeFile.IsFileFault(Record.Exception(() => SafeFile.Replace(path, "lost"))));
        // Exactly the two bytes C3 A9: UTF-8 without a byte order mark, from the last write that
        // succeeded.
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_at_a_temporary_name_is_never_written_through(bool inABatch)
    {
        var (outside, path) = (Path.Combine(Outside(), "victim"), Path.Combine(game.DataFolder, "a.json"));
        File.WriteAllText(outside, "kept");
        var temporary = path + SafeFile.TemporarySuffix;
        File.CreateSymbolicLink(temporary, outside);
        // A batch also writes its list by way of a temporary name, so that route to the victim is
        // laid as well.
        File.CreateSymbolicLink(Path.Combine(game.DataFolder, FileBatch.ListName + SafeFile.TemporarySuffix), outside);

        if (inABatch)
        {
            var batch = new FileBatch(game.DataFolder);
            batch.Add("a.json", "new");
            batch.Commit();
        }
        else
        {
            SafeFile.Replace(path, "new");
        }

        Assert.Equal(("kept", "new"), (File.ReadAllText(outside), File.ReadAllText(path)));
        // The new text must sit in a plain file; had the link been moved into place, reading the
        // path would lead outside.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.False(File.Exists(temporary));

        // Nor is a link at a temporary name that a list of a save cut short names ever moved into place.
        File.CreateSymbolicLink(temporary, outside);
        // Imitates a save cut short after its list was written: the list promises that a.json.tmp
        // is ready to be moved to a.json.
        File.WriteAllText(Path.Combine(game.DataFolder, FileBatch.ListName), "a.json\n");
        FileBatch.Finish(game.DataFolder);
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void Only_the_texts_that_no_list_vouches_for_are_removed_as_leftovers()
    {
        var folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "saves")).FullName;
        var outside = Path.Combine(Outside(), "victim");
        File.WriteAllText(outside, "kept");
        foreach (var name in (string[])["a.json.tmp", "pending.txt.tmp", "notes.tmp", "a.json", "other-app.json.tmp"])
            File.WriteAllText(Path.Combine(folder, name), "text");
        File.CreateSymbolicLink(Path.Combine(folder, "b.json.tmp"), outside);
        Directory.CreateDirectory(Path.Combine(folder, "c.json.tmp"));

        // While a list is down, its texts wait for the batch to be finished.
        var list = Path.Combine(folder, FileBatch.ListName);
        // The list holds one name to a line. With a.json named in it, the temporary text may be
        // the only copy of a finished save.
        File.WriteAllText(list, "a.json\n");
        FileBatch.RemoveLeftovers(folder, IsOwn);
        Assert.True(File.Exists(Path.Combine(folder, "a.json.tmp")));

        File.Delete(list);
        FileBatch.RemoveLeftovers(folder, IsOwn);
        // Gone are a.json.tmp, the list's own pending.txt.tmp and the link b.json.tmp. The folder
        // c.json.tmp stays because it is no file, a.json because it is not temporary, and the
        // other two because IsOwn does not know their names.
        Assert.Equal(
            ["a.json", "c.json.tmp", "notes.tmp", "other-app.json.tmp"],
            Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
        // Removing b.json.tmp took away the link and not the file it led to.
        Assert.Equal("kept", File.ReadAllText(outside));

        static bool IsOwn(string name) => name is "a.json" or "b.json" or "c.json";
    }

    [Fact]
    public void A_saved_file_that_is_a_link_stays_one_and_its_target_is_replaced()
    {
        // The target has the same name as the link, unlike the victim in the preferences test
        // below, where the link itself is replaced.
        var (elsewhere, path) = (Path.Combine(Outside(), "SaveGame.json"), Path.Combine(game.DataFolder, "SaveGame.json"));
        File.WriteAllText(elsewhere, "old");
        File.CreateSymbolicLink(path, elsewhere);

        var batch = new FileBatch(game.DataFolder);
        batch.Add("SaveGame.json", "new");
        batch.Commit();

        Assert.Equal((elsewhere, "new"), (new FileInfo(path).LinkTarget, File.ReadAllText(elsewhere)));
        // No temporary file may be left beside the target either.
        Assert.Equal(["SaveGame.json"], Directory.GetFileSystemEntries(Outside()).Select(Path.GetFileName));
    }

    [Fact]
    public void Preferences_that_are_a_link_to_some_other_file_replace_the_link_and_leave_that_file_alone()
    {
        var (outside, path) = (Path.Combine(Outside(), "victim"), Path.Combine(game.DataFolder, Preferences.FileName));
        File.WriteAllText(outside, "kept");
        // The link is planted in the callback, so it is in place when the preferences are next
        // loaded.
        game.Reopen(() => File.CreateSymbolicLink(path, outside));

        Preferences.SetInt("MUSIC_AUDIO", 0);
        Preferences.Save();
        Assert.Equal(("kept", """{"MUSIC_AUDIO":0}"""), (File.ReadAllText(outside), File.ReadAllText(path)));
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    [Theory]
    [MemberData(nameof(HostileFiles.EveryKind), MemberType = typeof(HostileFiles))]
    public void Only_a_plain_file_of_sane_size_is_read(HostileFiles.Kind kind)
    {
        var path = Path.Combine(game.DataFolder, "a.json");
        HostileFiles.Put(kind, path);

        var fault = Record.Exception(() => SaveJson.ReadFile(path));
        // A missing file would throw FileNotFoundException, so excluding it proves that the
        // planted entry was found and turned away.
        Assert.True(fault is IOException and not FileNotFoundException, $"{fault}");
    }

    [Theory]
    [InlineData(HostileFiles.Kind.Pipe)]
    [InlineData(HostileFiles.Kind.LinkToEndlessDevice)]
    [InlineData(null)]
    public void The_log_writes_neither_through_a_link_nor_into_a_pipe(HostileFiles.Kind? kind)
    {
        var (outside, path) = (Path.Combine(Outside(), "victim"), Path.Combine(game.DataFolder, "game.log"));
        File.WriteAllText(outside, "kept");
        // The null case stands for a link to an ordinary file, which none of the listed kinds
        // covers.
        if (kind is { } hostile) HostileFiles.Put(hostile, path);
        else File.CreateSymbolicLink(path, outside);
        // The name that a full log is moved to is a link as well, so rolling over must replace it
        // and not write through it.
        File.CreateSymbolicLink(path + ".old", outside);

        var log = new LogFile(path, maxBytes: 30);
        log.Write(LogLevel.Info, "one");
        // The first line takes 11 bytes with its newline and this one 49, together past the limit
        // of 30, so the log rolls over before writing it. A line longer than the limit is still
        // written whole.
        log.Write(LogLevel.Info, "a second line, which fills the first file");

        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.Equal(["[Info] one"], File.ReadAllLines(path + ".old"));
        Assert.Equal(["[Info] a second line, which fills the first file"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_file_added_to_that_has_a_second_name_elsewhere_is_begun_anew()
    {
        var outside = Path.Combine(Outside(), "victim");
        File.WriteAllText(outside, "kept\n");
        var (log, events) = (Path.Combine(game.DataFolder, "game.log"), Path.Combine(game.DataFolder, "events.jsonl"));
        // Both files now share their content with the victim, so adding to them in place would
        // change it under its other name.
        HostileFiles.HardLink(outside, log);
        HostileFiles.HardLink(outside, events);

        new LogFile(log).Write(LogLevel.Info, "one");
        using (var journal = new EventJournal(events)) journal.Append("two");
        // The first write left a file with a single name, so this one is added to it: a log is
        // begun anew only while it is shared.
        new LogFile(log).Write(LogLevel.Info, "three");

        Assert.Equal("kept\n", File.ReadAllText(outside));
        Assert.Equal(["[Info] one", "[Info] three"], File.ReadAllLines(log));
        Assert.Equal(["two"], File.ReadAllLines(events));
    }

    [Theory]
    [InlineData("kessa 639000000000000000", true)]
    [InlineData("../kessa", false)]
    [InlineData("..\\kessa", false)]
    [InlineData("C:kessa", false)]
    [InlineData("a\0b", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    public void Only_plain_names_may_become_paths(string name, bool plain) => Assert.Equal(plain, SafeFile.IsPlainName(name));

    [Fact]
    public void Saved_fields_are_written_base_class_first_with_assets_by_name()
    {
        var token = new Token { name = "Token" };
        // Assets are saved by name alone, so the token must be registered for Apply to find the
        // same object again.
        game.World.Assets.Add(token);
        var text = SaveJson.Write(new Purse { token = token, weight = 1.5f, notes = ["x"], unsaved = 9 });
        // Whitespace is stripped because the layout does not matter here, while the order does: id
        // comes from the base class and so stands first.
        Assert.Equal("""{"id":"old","token":"Token","weight":1.5,"notes":["x"]}""", string.Concat(text.Where(c => !char.IsWhiteSpace(c))));

        var read = new Purse { id = "kept" };
        // A field missing from the text keeps its value, and a key for a field without the Saved
        // attribute is ignored.
        SaveJson.Apply("""{"token":"Token","unsaved":3}""", read);
        Assert.Equal(("kept", token, 0), (read.id, read.token, read.unsaved));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"id":"new","weight":""")]
    [InlineData("""{"id":"new","weight":"heavy"}""")]
    [InlineData("""{"id":"new","weight":1e99}""")]
    [InlineData("""{"id":"new","token":4}""")]
    [InlineData("""{"id":"new","notes":null}""")]
    [InlineData("""{"id":"new","notes":[null]}""")]
    public void Damaged_text_changes_nothing(string text)
    {
        var purse = new Purse();
        // Most of the cases begin with a valid id, so a reader that set fields as it went would
        // have changed it before reaching the fault. The whole text has to be checked first.
        Assert.ThrowsAny<JsonException>(() => SaveJson.Apply(text, purse));
        Assert.Equal("old", purse.id);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_fall_back_when_damaged()
    {
        Preferences.SetInt("MUSIC", 0);
        Preferences.Save();
        game.Reopen();
        // The stored 0 wins over the fallback of 1, which is used only for the key that was never
        // set.
        Assert.Equal((0, 1), (Preferences.GetInt("MUSIC", 1), Preferences.GetInt("OTHER", 1)));

        game.Reopen(() => File.WriteAllText(Path.Combine(game.DataFolder, Preferences.FileName), "{\"MUSIC\":"));
        Assert.Equal(1, Preferences.GetInt("MUSIC", 1));
    }

    [Fact]
    public void Empty_preferences_are_a_first_start_and_the_next_save_writes_them()
    {
        var path = Path.Combine(game.DataFolder, Preferences.FileName);
        game.Reopen(() => File.WriteAllBytes(path, []));

        Assert.Equal(1, Preferences.GetInt("MUSIC_AUDIO", 1));
        Preferences.SetInt("MUSIC_AUDIO", 0);
        Preferences.Save();
        Assert.Equal("""{"MUSIC_AUDIO":0}""", File.ReadAllText(path));
        // An empty file counts as no settings yet and not as damage, so it earns no warning.
        Assert.DoesNotContain(game.Log, line => line.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(HostileFiles.EveryKind), MemberType = typeof(HostileFiles))]
    public void Preferences_that_are_no_plain_file_of_sane_size_give_the_defaults_and_are_left_as_they_are(HostileFiles.Kind kind)
    {
        var path = Path.Combine(game.DataFolder, Preferences.FileName);
        game.Reopen(() => HostileFiles.Put(kind, path));
        var before = Describe(path);

        Assert.Equal(1, Preferences.GetInt("MUSIC_AUDIO", 1));
        Preferences.SetInt("MUSIC_AUDIO", 0);
        Preferences.Save();
        // Saving twice shows that the refusal lasts and that the warning is not repeated.
        Preferences.Save();

        Assert.Equal(before, Describe(path));
        // Nor may a refused save leave its temporary text behind.
        Assert.False(SafeFile.IsTaken(path + SafeFile.TemporarySuffix));
        var line = Assert.Single(game.Log, line => line.Level >= LogLevel.Warning);
        Assert.Contains("uses the default settings and leaves the file as it is", line.Message);

        // The link is checked first because Directory.Exists follows links, and folders come
        // before the length because FileInfo.Length throws for them.
        static string Describe(string path) => new FileInfo(path) is var entry && entry.LinkTarget != null
            ? $"a link to {entry.LinkTarget}"
            : Directory.Exists(path) ? $"a folder of {Directory.GetFileSystemEntries(path).Length}" : $"{entry.Length} bytes";
    }

    [Fact]
    public void One_bad_preference_costs_only_itself()
    {
        var path = Path.Combine(game.DataFolder, Preferences.FileName);
        game.Reopen(() => File.WriteAllText(path, """{"MUSIC_AUDIO":0,"WINDOW_X":1e309,"SFX_AUDIO":0,"WINDOW_Y":"left","WINDOW_W":2.5}"""));
        // The three bad values are a number too large for a double, a text and a fraction. Each
        // falls back to 7, while the good ones on either side are still read as 0.
        Assert.Equal((0, 0, 7, 7, 7), (Get("MUSIC_AUDIO"), Get("SFX_AUDIO"), Get("WINDOW_X"), Get("WINDOW_Y"), Get("WINDOW_W")));
        Assert.Equal(3, game.Log.Count(line => line is { Level: LogLevel.Warning } && line.Message.Contains("takes its default")));

        Preferences.Save();
        // Bad entries are dropped at the next save, not written back or replaced by defaults.
        Assert.Equal("""{"MUSIC_AUDIO":0,"SFX_AUDIO":0}""", File.ReadAllText(path));

        static int Get(string key) => Preferences.GetInt(key, 7);
    }

    /// <summary>A folder beside the data folder, which the game must never write into.</summary>
    private string Outside() => Directory.CreateDirectory(game.DataFolder + "-outside").FullName;

    private sealed class Token : DataAsset;

    private class Named
    {
        /// <summary>
        /// The starting value is what the test of damaged text looks for to see that nothing was
        /// set.
        /// </summary>
        [Saved] public string id = "old";
    }

    private sealed class Purse : Named
    {
        [Saved] public Token? token;
        [Saved] public float weight;
        [Saved] public List<string> notes = [];
        public int unsaved;
    }
}
