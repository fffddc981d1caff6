using System.Text.Json;

namespace Tumblekeep.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        var path = Path.Combine(game.DataFolder, "new folder", "a.json");
        SafeFile.Replace(path, "a longer first text");
        SafeFile.Replace(path, "é");
        Directory.CreateDirectory(path + SafeFile.TemporarySuffix);

        Assert.True(SafeFile.IsFileFault(Record.Exception(() => SafeFile.Replace(path, "lost"))));
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(path));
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
        game.World.Assets.Add(token);
        var text = SaveJson.Write(new Purse { token = token, weight = 1.5f, notes = ["x"], unsaved = 9 });
        Assert.Equal("""{"id":"old","token":"Token","weight":1.5,"notes":["x"]}""", string.Concat(text.Where(c => !char.IsWhiteSpace(c))));

        var read = new Purse { id = "kept" };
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
        Assert.ThrowsAny<JsonException>(() => SaveJson.Apply(text, purse));
        Assert.Equal("old", purse.id);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_fall_back_when_damaged()
    {
        Preferences.SetInt("MUSIC", 0);
        Preferences.Save();
        game.Reopen();
        Assert.Equal((0, 1), (Preferences.GetInt("MUSIC", 1), Preferences.GetInt("OTHER", 1)));

        game.Reopen(() => File.WriteAllText(Path.Combine(game.DataFolder, Preferences.FileName), "{\"MUSIC\":"));
        Assert.Equal(1, Preferences.GetInt("MUSIC", 1));
    }

    private sealed class Token : DataAsset;

    private class Named
    {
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
