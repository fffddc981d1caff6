/*
 * Exercises what the player sees and touches: scrolling lists and buttons, hit testing, camera
 * projection and text layout. The constructor sets up a main camera and a canvas, and the tests
 * hang their controls on that canvas or place further nodes and cameras in the same world. Input,
 * layout and drawing order are read back after a step has let the world settle.
 */
using Tumblekeep.Templates;
using static Tumblekeep.Templates.Kit;

namespace Tumblekeep.Engine.Tests;

public sealed class InterfaceTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly Node canvas;

    public InterfaceTests()
    {
        Node.Create("camera").Add(new Camera { IsMain = true });
        canvas = Node.Create("canvas").With(new Canvas());
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The list covers 340 to 740 across and 760 to 1160 up a screen of 1080 by 1920. A tap at 700
    /// therefore meets the tall button only where the list cuts it off. A drag of 10 still counts
    /// as a tap, while 150 scrolls and cancels the click.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 1, 0)]
    [InlineData(540, 960, 10, 1, 0)]
    [InlineData(540, 960, 150, 0, 150)]
    [InlineData(540, 700, 0, 0, 0)]
    public void A_button_in_a_list_takes_taps_but_not_drags_nor_taps_outside_the_list(
        float x, float y, float drag, int clicks, float scrolled)
    {
        var clicked = 0;
        var tall = new Node("button").Sized(300, 2000).Solid();
        tall.Add<Button>().Clicked += () => clicked++;
        var list = canvas.AddChild(Scroller(400, 400, Column(0, tall))).Require<ScrollList>();
        game.Step();

        var input = game.World.Input;
        input.Move(new Vector2(x, y));
        input.Press();
        input.Move(new Vector2(x, y + drag));
        // The pointer is held still for these frames before release, so the offset is judged at
        // rest and not in the middle of a movement.
        game.Step(30);
        input.Release();
        game.Step();
        Assert.Equal(clicks, clicked);
        Assert.Equal(scrolled, list.Offset, tolerance: 1);
    }

    [Fact]
    public void The_pointer_finds_what_is_drawn_in_front()
    {
        var front = Node.Create("front camera").Add(new Camera { Depth = 1, SortingLayers = ["Back", "Front"], SeesWorld = true });
        var panel = canvas.AddChild(new Node("panel").Stretched().Solid());
        // The later layer wins although its order of -5 is below the other's 5, so order only
        // counts within a layer.
        var high = Node.Create("high").Sized(100, 100).Solid().Sorted("Front", -5);
        var low = Node.Create("low").Sized(100, 100).Solid().Sorted("Back", 5);
        game.Step();

        Assert.Same(high, game.World.Stage.HitTest(Screen.Rect.Center));
        high.Get<HitArea>()!.Enabled = false;
        Assert.Same(low, game.World.Stage.HitTest(Screen.Rect.Center));
        // Behind the main camera, this camera loses both of its nodes to the panel on the canvas.
        front.Depth = -1;
        Assert.Same(panel, game.World.Stage.HitTest(Screen.Rect.Center));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_off_centre_camera_shows_what_it_looks_at_where_its_lens_points(bool orthographic)
    {
        var camera = Node.Create("rig").At(300, 500, -900)
            .Add(new Camera { Orthographic = orthographic, LensShift = new Vector2(0.5f, -0.5f) });
        var (target, beside) = (new Vector3(10, 20, 30), new Vector3(90, -40, 70));
        camera.Node.LookAt(target);

        // A lens shift of 1 would move the target by half the view, so 0.5 moves it a quarter:
        // from 0.5 to 0.75 across and to 0.25 up.
        var seen = camera.WorldToViewport(target);
        Assert.True(Vector2.Distance(new Vector2(seen.X, seen.Y), new Vector2(0.75f, 0.25f)) < 0.001f);
        // The way back needs the depth that WorldToScreen leaves in the third component, so this
        // point lies off the target's plane.
        Assert.True(Vector3.Distance(camera.ScreenToWorld(camera.WorldToScreen(beside)), beside) < 0.01f);
    }

    [Fact]
    public void Text_wraps_then_shrinks_to_stay_in_its_box_and_tags_take_no_room()
    {
        const string Words = "Hits every foe and burns them for two turns";
        var (roomy, tight) = (Paragraph(Words, 40, 400, 400).Require<Text>(), Paragraph(Words, 40, 400, 100).Require<Text>());
        Assert.Equal((40, 150), (roomy.FittedSize, roomy.Extent.Y));
        Assert.True(tight is { FittedSize: < 40, Overflows: false, Extent: { X: <= 400, Y: <= 100 } });
        Assert.True(Label(Words, 40, width: 100).Require<Text>().Overflows);
        // A lone '<' is an ordinary character, and the colour tags around the letter add no width.
        Assert.Equal(Label("a < b", 40).Require<Text>().Extent, Label("<color=#ff0000>a</color> < b", 40).Require<Text>().Extent);
    }

    [Theory]
    [InlineData("<sprite=nope>x")]
    [InlineData("<sprite=>x")]
    [InlineData("<color=green>x")]
    [InlineData("<wave>x</wave>")]
    public void A_tag_that_names_nothing_known_is_shown_as_it_is_written(string value)
    {
        var (rich, plain) = (Label(value, 40).Require<Text>(), Label(value, 40).Require<Text>());
        plain.Plain = true;
        Assert.Equal(plain.Extent, rich.Extent);
        // Laying out and drawing the unknown tag must not fail either, as an exception inside a
        // frame makes Step throw.
        game.Step();
    }

    [Fact]
    public void Plain_text_shows_its_markup_as_letters()
    {
        var (rich, plain) = (Label("<color=#ff0000>a</color><sprite=element-ember>", 40).Require<Text>(), Label("", 40).Require<Text>());
        (plain.Value, plain.Plain) = (rich.Value, true);
        // The sprite tag takes 50 units at this size and the colour tags none.
        Assert.Equal(Label("a", 40).Require<Text>().Extent.X + 50, rich.Extent.X, 0.01f);
        Assert.True(plain.Extent.X > 10 * rich.Extent.X / 2, $"{plain.Extent}");
    }
}
