/*
 * Loads short YAML texts through AssetLoader and checks either the assets that come out of Assets
 * or the list of faults carried by the ContentException. The nested asset kinds at the end supply
 * the fields, attributes and rules that the texts exercise, and reach the loader because their
 * assembly is handed to GameContent. Faults begin with file and line, so the line breaks inside
 * the texts are part of what is tested. A last test covers LogFile, which writes into the data
 * folder of the same test world.
 */
namespace Tumblekeep.Engine.Tests;

public sealed class ContentLoadingTests : IDisposable
{
    private readonly TestWorld game = new(content: new GameContent(typeof(Potion).Assembly));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Assets_name_each_other_in_any_order_and_can_be_inline_or_copied()
    {
        // Small names Large before it is defined. Large merges Small's fields and overrides title
        // and upgrade, so its strength of 1.5 and its doses can only have come from the merge.
        AssetLoader.LoadMore(new DataFile("a.yaml", """
            Small: &small !Potion { title: Small, strength: 1.5, upgrade: Large, doses: [{ ease: OutBack, at: [1, 2] }] }
            Large: !Potion { <<: *small, title: Large, upgrade: !Potion { title: Secret } }
            """));

        var large = Assets.Get<Potion>("Large");
        Assert.Same(large, Assets.Get<Potion>("Small").upgrade);
        Assert.Equal(("Large", 1.5f, "Secret"), (large.title, large.strength, large.upgrade!.title));
        Assert.Equal((Ease.OutBack, new Vector2(1, 2)), (large.doses[0].ease, large.doses[0].at));
    }

    [Fact]
    public void Every_fault_is_reported_at_once_with_its_file_and_line()
    {
        var faults = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(
            new DataFile("a.yaml", """
                One: !Poison {}
                Two: !Potion
                  colour: red
                  strength: 1,5
                  upgrade: Nothing
                  icon: no-such-picture
                """),
            new DataFile("b.yaml", "Two: !Potion {}"),
            new DataFile("c.yaml", "Three: 1\n  Four: 2"))).Faults;

        // Eight characters are just enough for a one-letter file name and a one-digit line, as in
        // 'a.yaml:1'. Sorting leaves the order of the faults out of this test.
        Assert.Equal(
            ["a.yaml:1", "a.yaml:2", "a.yaml:3", "a.yaml:4", "a.yaml:5", "a.yaml:6", "b.yaml:1", "c.yaml:2"],
            faults.Select(fault => fault[..8]).Order());
    }

    [Fact]
    public void An_assets_own_rules_are_checked_with_its_place()
    {
        var refusal = Assert.Throws<ContentException>(
            () => AssetLoader.LoadMore(new DataFile("a.yaml", "\nWeak: !Potion { title: Weak, strength: -1 }")));
        Assert.Equal(["a.yaml:2: Weak: too weak"], refusal.Faults);
    }

    [Fact]
    public void A_field_that_must_be_stated_is_refused_when_left_out_and_loads_when_said_to_hold_nothing()
    {
        // Copied states neither field itself but passes, because merged fields count as stated.
        // Forgotten gives only basis, so doses is the one fault, placed on the line of the asset
        // since there is no field to point at.
        var refusal = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("a.yaml", """
            Said: &said !Elixir { doses: [], basis: null }
            Copied: !Elixir { <<: *said }
            Forgotten: !Elixir
              basis: Copied
            """)));
        Assert.Equal(["a.yaml:3: Forgotten needs 'doses'; write 'doses: []' if it has none"], refusal.Faults);

        // The name Said is used again after the refused load, and this load must succeed. An
        // explicit null or empty list counts as an answer.
        AssetLoader.LoadMore(new DataFile("b.yaml", "Said: !Elixir { doses: [], basis: null }"));
        Assert.True(Assets.Get<Elixir>("Said") is { doses: [], basis: null });
    }

    [Fact]
    public void A_fault_that_keeps_an_asset_from_loading_comes_first_and_what_only_names_that_asset_is_left_out()
    {
        var faults = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(
            new DataFile("a.yaml", "User: !Potion { title: User, upgrade: Large }\nOther: !Potion { title: Other, upgrade: Missing }"),
            new DataFile("b.yaml", "Large: !Potion\n  title: Large\n strength: 2\nSmall: !Potion { title: Small }"),
            new DataFile("c.yaml", "Odd: !Poison {}\nOdder: !Potion { title: Odder, upgrade: Odd, doses: [{ ease: Bouncy }] }"),
            new DataFile("d.yaml", "Fine: !Potion { title: Fine, upgrade: Small }"))).Faults;

        // The badly indented third line stops b.yaml from being parsed, so Large and Small are
        // both lost and this fault leads the list.
        Assert.StartsWith("b.yaml:3: ", faults[0]);
        // The names on offer leave out Other, which is the asset asking, and Odd, Large and Small,
        // which did not load. First and last entries are checked on their own, so only the middle
        // is sorted.
        Assert.Equal(
            [
                "a.yaml:2: there is no asset named 'Missing' for upgrade, which names one of User, Odder or Fine",
                "c.yaml:1: unknown tag !Poison",
                "c.yaml:2: ease needs an Ease, such as Linear, not 'Bouncy'",
            ],
            faults.Skip(1).SkipLast(1).Order());
        // The three are User naming Large, Odder naming Odd and Fine naming Small. They are
        // counted but not listed, since they go away once the named assets load.
        Assert.Equal("(3 more, where other assets name those that these faults kept from loading)", faults[^1]);
    }

    // The parser names where the mapping or the text around a tab began, or no place at all inside brackets; a tab that
    // does not indent is not what is wrong.
    [Theory]
    [InlineData("A: !Potion\n  title: A\n\tstrength: 2", "a.yaml:3: a tab indents this line")]
    [InlineData("A: !Potion\n  doses:\n\t  - { ease: OutBack }", "a.yaml:3: a tab indents this line")]
    [InlineData("A: !Potion\n  title: A\n\n\n  \t# a note\n  strength: 2", "a.yaml:5: a tab indents this line")]
    [InlineData("A: !Potion\n  title: \"A\n\tB\"", "a.yaml:3: a tab indents this line")]
    [InlineData("A: !Potion\n  doses: [{ at: [1,\n\t2] }]", "a.yaml:3: a tab indents this line")]
    [InlineData("A: !Potion\n  title: 'A\n  strength:\t2", "a.yaml:2: While scanning a quoted scalar")]
    public void A_tab_in_the_indentation_is_named_on_its_own_line(string text, string fault)
    {
        var refusal = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("a.yaml", text)));
        Assert.StartsWith(fault, Assert.Single(refusal.Faults));
    }

    /// <summary>
    /// A near miss such as 'strenght' brings a suggestion while 'colour' does not. An empty list
    /// for upgrade adds how to write none, but a list with a name in it does not.
    /// </summary>
    [Theory]
    [InlineData("count: three", "count needs a whole number, not 'three'")]
    [InlineData("strength: null", "strength needs a number, not null")]
    [InlineData("strength: { much: 1 }", "strength needs a number, not fields")]
    [InlineData("doses: [{ ease: Bouncy }]", "ease needs an Ease, such as Linear, not 'Bouncy'")]
    [InlineData("doses: [{ at: [1] }]", "at needs 2 numbers, not 1")]
    [InlineData("upgrade: []", "upgrade needs the name of a Potion, not a list; write 'upgrade: null' for none")]
    [InlineData("upgrade: [Weak]", "upgrade needs the name of a Potion, not a list")]
    [InlineData("upgrade: Plain", "upgrade needs the name of a Potion, not 'Plain', which is an Elixir")]
    [InlineData("strenght: 2", "Potion has no field 'strenght'; did you mean 'strength'?")]
    [InlineData("colour: red", "Potion has no field 'colour'")]
    [InlineData("doses: [{ eas: OutBack }]", "a dose has no field 'eas'; did you mean 'ease'?")]
    public void A_value_or_field_that_the_kind_cannot_take_names_the_field_and_what_it_takes(string field, string fault)
    {
        var refusal = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("a.yaml", $$"""
            Plain: !Elixir { doses: [], basis: null }
            Weak: !Potion
              title: Weak
              {{field}}
            """)));
        Assert.Equal([$"a.yaml:4: {fault}"], refusal.Faults);
    }

    [Fact]
    public void A_missing_picture_is_said_once_for_each_asset_with_the_fields_that_name_it()
    {
        // In One, 'gone' is named by two fields and again by the inline flask, yet gives one fault
        // on the first line that names it. Two only copies One and adds no fault, while Three
        // names pictures itself and is reported anew.
        var refusal = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("a.yaml", """
            One: &one !Flask
              front: gone
              back: gone
              inside: !Flask { front: gone, back: there }
            Two: !Flask { <<: *one }
            Three: !Flask { front: gone, back: lost }
            """)));
        Assert.Equal(
            [
                "a.yaml:2: there is no picture named 'gone' for front and back",
                "a.yaml:4: there is no picture named 'there' for back", "a.yaml:6: there is no picture named 'gone' for front",
                "a.yaml:6: there is no picture named 'lost' for back",
            ],
            refusal.Faults);
    }

    [Fact]
    public void The_log_file_holds_plain_single_lines_and_stays_bounded()
    {
        var path = Path.Combine(game.DataFolder, "game.log");
        var log = new LogFile(path, maxBytes: 200);
        // Each entry takes 20 bytes with its line break, so 50 of them would need 1000 and the
        // limit has to act.
        for (var i = 0; i < 50; i++)
            log.Write(LogLevel.Error, "<color=red><b>two</b></color>\nlines");

        Assert.All(File.ReadAllLines(path), line => Assert.Equal("[Error] two | lines", line));
        // The bound is on the whole folder and is twice maxBytes, so what the log keeps beside the
        // current file counts too.
        Assert.InRange(Directory.GetFiles(game.DataFolder).Sum(file => new FileInfo(file).Length), 1, 400);

        // Nor does text from a save ring, colour or clear a terminal that shows the log.
        File.Delete(path);
        // The write has to create the deleted file again. Control characters, from zero up to the
        // one at 009b, must come out as visible escapes, which the verbatim string below spells
        // with real backslashes.
        log.Write(LogLevel.Error, "The hero 'a\u0007b\u001b[2Jc\0\td\u009b' is left out.");
        Assert.Equal(@"[Error] The hero 'a\u0007b\u001b[2Jc\u0000\u0009d\u009b' is left out." + "\n", File.ReadAllText(path));
    }

    public sealed class Potion : DataAsset
    {
        public string title = null!;
        public float strength;
        public int count;
        public Potion? upgrade;
        public Sprite? icon;
        public List<Dose> doses = [];

        /// <summary>
        /// Receives a callback instead of throwing, so that the loader can add the place and gather
        /// this with other faults. A strength left out stays 0 and passes.
        /// </summary>
        protected override void Validate(Action<string> fault)
        {
            if (strength < 0) fault("too weak");
        }
    }

    public sealed class Elixir : DataAsset
    {
        /// <summary>
        /// Without this attribute a missing list would quietly keep its initial empty value, as it
        /// does in Potion.
        /// </summary>
        [Stated]
        public List<Dose> doses = [];

        [Stated]
        public Elixir? basis;
    }

    public sealed class Flask : DataAsset
    {
        public Sprite? front;
        public Sprite back = null!;
        public Flask? inside;
    }

    /// <summary>
    /// The name given here is what faults use in place of the type's, as in 'a dose has no field'.
    /// </summary>
    [Called("dose")]
    public struct Dose
    {
        public Ease ease;
        public Vector2 at;
    }
}
