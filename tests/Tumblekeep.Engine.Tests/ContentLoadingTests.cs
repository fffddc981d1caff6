namespace Tumblekeep.Engine.Tests;

public sealed class ContentLoadingTests : IDisposable
{
    private readonly TestWorld game = new(content: new GameContent(typeof(Potion).Assembly));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Assets_name_each_other_in_any_order_and_can_be_inline_or_copied()
    {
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
        var refusal = Assert.Throws<ContentException>(() => AssetLoader.LoadMore(new DataFile("a.yaml", """
            Said: &said !Elixir { doses: [], basis: null }
            Copied: !Elixir { <<: *said }
            Forgotten: !Elixir
              basis: Copied
            """)));
        Assert.Equal(["a.yaml:3: Forgotten needs 'doses'; write 'doses: []' if it has none"], refusal.Faults);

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

        Assert.StartsWith("b.yaml:3: ", faults[0]);
        Assert.Equal(
            ["a.yaml:2: there is no asset named 'Missing'", "c.yaml:1: unknown tag !Poison", "c.yaml:2: 'Bouncy' is not a valid Ease"],
            faults.Skip(1).SkipLast(1).Order());
        Assert.Equal("(3 more, where other assets name those that these faults kept from loading)", faults[^1]);
    }

    [Fact]
    public void The_log_file_holds_plain_single_lines_and_stays_bounded()
    {
        var path = Path.Combine(game.DataFolder, "game.log");
        var log = new LogFile(path, maxBytes: 200);
        for (var i = 0; i < 50; i++)
            log.Write(LogLevel.Error, "<color=red><b>two</b></color>\nlines");

        Assert.All(File.ReadAllLines(path), line => Assert.Equal("[Error] two | lines", line));
        Assert.InRange(Directory.GetFiles(game.DataFolder).Sum(file => new FileInfo(file).Length), 1, 400);
    }

    public sealed class Potion : DataAsset
    {
        public string title = null!;
        public float strength;
        public Potion? upgrade;
        public Sprite? icon;
        public List<Dose> doses = [];

        protected override void Validate(Action<string> fault)
        {
            if (strength < 0) fault("too weak");
        }
    }

    public sealed class Elixir : DataAsset
    {
        [Stated]
        public List<Dose> doses = [];

        [Stated]
        public Elixir? basis;
    }

    public struct Dose
    {
        public Ease ease;
        public Vector2 at;
    }
}
