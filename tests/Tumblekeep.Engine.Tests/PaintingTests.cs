/*
 * Draws sprites and plain images into a DrawList and inspects the vertices and batches that come
 * out, to check that unseen pixels are not painted and that nothing visible is lost. Plain places
 * a rectangle by its screen corner, and Box turns the six vertices of a quad back into a readable
 * rectangle, so that input and result can be compared in the same units. Setting Picture on the
 * test world makes each step draw into that list; the coverage test draws the stage itself.
 */
using Tumblekeep.Templates;

namespace Tumblekeep.Engine.Tests;

public sealed class PaintingTests : IDisposable
{
    // A picture of 100 pixels whose ink and opaque middle are given with y down, as the bake writes them.
    private static readonly Sprite Blob =
        new("blob", new PictureInfo("", null, 100, 100, Opaque: false, Ink: [20, 30, 80, 90], Solid: [30, 40, 70, 80]));

    private readonly TestWorld game = new(content: new GameContent(typeof(PaintingTests).Assembly)) { Picture = new DrawList() };

    public PaintingTests() => Node.Create("camera").Add(new Camera { SeesWorld = true });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At scale 1 the picture stays whole, and at 10 its opaque middle becomes a batch of its own.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(10, false, true)]
    [InlineData(10, true, true)]
    public void A_picture_paints_only_its_ink_and_its_opaque_middle_unblended_with_every_point_showing_the_same_texel(
        float scale, bool flip, bool splits)
    {
        var node = Node.Create("blob");
        node.LocalScale = new Vector3(scale);
        node.Add(new SpriteRenderer { Sprite = Blob, FlipX = flip });
        game.Step();

        var picture = game.Picture!;
        // One pixel is one unit before scaling, and the picture is centred on the screen. At scale
        // 10 its side is 1000, which still fits the width of 1080, so the screen's edge cuts
        // nothing from the coverage measured below.
        var (corner, side) = (Screen.Rect.Center - new Vector2(50 * scale), 100 * scale);
        foreach (var vertex in picture.Vertices)
        {
            // Where the whole quad would have put this point of the picture.
            var fraction = (vertex.Position - corner) / side;
            // Positions run upwards but texture coordinates run downwards, hence the subtraction
            // for Y. Flipping mirrors X only.
            var expected = new Vector2(flip ? 1 - fraction.X : fraction.X, 1 - fraction.Y);
            Assert.True(Vector2.Distance(expected, vertex.Uv) < 1e-4f, $"{vertex.Position} shows {vertex.Uv}, not {expected}");
            // The ink spans 0.2 to 0.8 across and, turned to run upwards, 0.1 to 0.7. The limits
            // allow a margin of a tenth on every side.
            Assert.InRange(flip ? 1 - fraction.X : fraction.X, 0.1f, 0.9f);
            Assert.InRange(fraction.Y, 0.0f, 0.8f);
        }

        var painted = Coverage.Of(picture) * Screen.Width * Screen.Height;
        // The ink is 60 by 60 of 100 pixels, so less than 0.6 squared would lose some of it. The
        // upper limit leaves room for a border, but is well short of the whole quad.
        Assert.InRange(painted, 0.6 * 0.6 * side * side, 0.75 * 0.75 * side * side);
        var solid = picture.Batches.ToArray().Where(batch => batch.Blend == Blend.Opaque).ToArray();
        Assert.Equal(splits, solid.Length == 1);
        foreach (var batch in solid)
            foreach (var vertex in picture.Vertices.Slice(batch.Start, batch.Count))
            {
                var fraction = (vertex.Position - corner) / side;
                // No margin here: an unblended point outside the solid box, 0.3 to 0.7 across and
                // 0.2 to 0.6 up, would paint see-through pixels as opaque.
                Assert.InRange(flip ? 1 - fraction.X : fraction.X, 0.3f, 0.7f);
                Assert.InRange(fraction.Y, 0.2f, 0.6f);
            }
    }

    [Fact]
    public void What_an_opaque_piece_hides_is_left_out_or_cut_back_and_the_rest_is_kept()
    {
        // The opaque band covers the lower half of the screen and the panel some of the upper, and only one piece is in front.
        Plain("sky", 0, 0, 1080, 1920, order: 0, opaque: false);
        Plain("under the band", 100, 100, 200, 200, order: 1, opaque: false);
        Plain("astride its top", 100, 800, 800, 400, order: 2, opaque: false);
        Plain("band", -10, 0, 1100, 960, order: 3, opaque: true);
        Plain("panel", 200, 1200, 680, 400, order: 4, opaque: true);
        Plain("in front", 100, 100, 200, 200, order: 5, opaque: false);
        game.Step();

        var vertices = game.Picture!.Vertices;
        // The span held in vertices cannot be captured by a lambda, so the list is read again
        // inside it. A quad is two triangles, which makes six vertices.
        var boxes = Enumerable.Range(0, vertices.Length / 6).Select(quad => Box(game.Picture.Vertices.Slice(6 * quad, 6))).ToArray();
        // The first four boxes are the sky: cut to start at 959 by the band, then split around the
        // panel into a strip below, one above and one on each side. Cuts reach one unit under the
        // cover, so 960 becomes 959 and 1200 becomes 1201. The piece under the band is gone, and
        // the one astride keeps 959 to 1200.
        Assert.Equal(
            [
                "(0, 959) to (1080, 1201)", "(0, 1599) to (1080, 1920)", "(0, 1201) to (201, 1599)", "(879, 1201) to (1080, 1599)",
                "(100, 959) to (900, 1200)", "(-10, 0) to (1090, 960)", "(200, 1200) to (880, 1600)", "(100, 100) to (300, 300)",
            ],
            boxes);
        // Cutting changes how many vertices a piece has, so the batches must still add up to the
        // full list.
        Assert.Equal(vertices.Length, game.Picture.Batches.ToArray().Sum(batch => batch.Count));
    }

    [Theory]
    [InlineData("none", new[] { "(240, 1009) to (840, 1060)", "(240, 860) to (291, 1009)", "(789, 860) to (840, 1009)" })]
    [InlineData("far off behind", new[] { "(240, 1009) to (840, 1060)", "(240, 860) to (291, 1009)", "(789, 860) to (840, 1009)" })]
    [InlineData("far off in front", new[] { "(240, 1009) to (840, 1060)" })]
    [InlineData("over a part", new[] { "(240, 1009) to (341, 1060)", "(639, 1009) to (840, 1060)" })]
    [InlineData("over what shows", new string[0])]
    public void A_cut_keeps_what_shows_of_a_piece_in_a_clip_and_drops_what_the_clip_hides_as_the_next_cover_is_tested(
        string other, string[] kept)
    {
        // The clip shows 340 to 740 of the piece across; the cover hides the middle of that up to 1010, so the cut leaves a strip
        // along the top and two ends that lie wholly outside the clip.
        var window = Node.Create("window").Sized(400, 400);
        // The clip does not trim vertices, which is why expected boxes may reach from 240 to 840
        // although only 340 to 740 shows.
        window.Add(new Mask());
        Plain("behind", 240, 860, 600, 200, order: 0, opaque: false, parent: window);
        Plain("cover", 290, 810, 500, 200, order: 2, opaque: true);
        // Covers act in drawing order. One at order 1 is tested before the cut exists and leaves
        // the two hidden ends in place, while one at order 3 comes after the cut and drops them,
        // even when it touches nothing.
        switch (other)
        {
            case "far off behind": Plain("far off", 700, 1500, 300, 300, order: 1, opaque: true); break;
            case "far off in front": Plain("far off", 700, 1500, 300, 300, order: 3, opaque: true); break;
            case "over a part": Plain("another", 340, 960, 300, 400, order: 3, opaque: true); break;
            // This reaches from 320 to 760, past both sides of the clip, so the top strip goes
            // entirely although its own ends stick out further.
            case "over what shows": Plain("another", 320, 1000, 440, 100, order: 3, opaque: true); break;
        }
        game.Step();

        var picture = game.Picture!;
        List<string> boxes = [];
        // Only the piece under test is blended, as the covers have full alpha and are drawn
        // opaque.
        foreach (var batch in picture.Batches.ToArray().Where(batch => batch.Blend == Blend.Alpha))
            for (var quad = batch.Start; quad < batch.Start + batch.Count; quad += 6)
            {
                var corners = picture.Vertices.Slice(quad, 6);
                boxes.Add(Box(corners));
                foreach (var corner in corners)
                {
                    // Each piece shows the part of the picture that the whole quad showed there.
                    var fraction = (corner.Position - new Vector2(240, 860)) / new Vector2(600, 200);
                    var expected = new Vector2(fraction.X, 1 - fraction.Y);
                    Assert.True(Vector2.Distance(expected, corner.Uv) < 1e-5f, $"{corner.Position} shows {corner.Uv}, not {expected}");
                }
            }
        Assert.Equal(kept, boxes);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0.99f, false, false)]
    [InlineData(1, true, false)]
    public void The_opaque_middle_of_a_blended_picture_hides_what_is_behind_it_unless_it_is_see_through_or_adds_light(
        float alpha, bool additive, bool hides)
    {
        // Small enough to be drawn blended whole, while its middle, of 40 by 40 pixels, still hides 160 by 160 units.
        var blob = Node.Create("blob");
        blob.LocalScale = new Vector3(4);
        blob.Add(new SpriteRenderer { Sprite = Blob, Color = Color.White.WithAlpha(alpha), Additive = additive, SortingOrder = 1 });
        // Measured from the middle of the screen, this spans 490 to 590 across and 870 to 980 up,
        // well inside the blob's opaque middle of 460 to 620 and 840 to 1000. The next piece
        // starts at 660 and ends at 910, so it is only partly hidden.
        Plain("behind", -50, -90, 100, 110, order: 0, opaque: false, centred: true);
        Plain("astride", -50, -300, 100, 250, order: 0, opaque: false, centred: true);
        game.Step();

        var picture = game.Picture!;
        Assert.DoesNotContain(picture.Batches.ToArray(), batch => batch.Blend == Blend.Opaque);
        // Images have no sprite, so this counts the quads of the two plain pieces and leaves out
        // the blob.
        var plain = picture.Batches.ToArray().Where(batch => batch.Sprite == null).Sum(batch => batch.Count) / 6;
        var boxes = Enumerable.Range(0, picture.Vertices.Length / 6).Select(quad => Box(picture.Vertices.Slice(6 * quad, 6))).ToArray();
        if (hides)
        {
            // What is left of the one astride the middle's edge ends under it by a unit, so that no seam opens.
            Assert.Equal(1, plain);
            Assert.Contains("(490, 660) to (590, 853)", boxes);
        }
        else Assert.Equal(2, plain);
    }

    /// <summary>
    /// The last piece runs over the top right corner, and only 1080 - 1000 by 1920 - 1800 of it
    /// counts. The pieces are half see-through, yet count by area and not by alpha.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1080, 1920, 1080 * 1920)]
    [InlineData(-500, -500, 500, 500, 0)]
    [InlineData(1000, 1800, 200, 200, 80 * 120)]
    public void Coverage_counts_what_falls_on_the_screen(float x, float y, float width, float height, double area)
    {
        var list = new DrawList();
        Plain("piece", x, y, width, height, order: 0, opaque: false);
        game.World.Stage.Draw(list);
        Assert.Equal(area / (Screen.Width * Screen.Height), Coverage.Of(list), precision: 6);
    }

    private static void Plain(
        string name, float x, float y, float width, float height, int order, bool opaque, bool centred = false, Node? parent = null)
    {
        // A parent stands in the middle of the screen, as the world's origin does.
        var origin = centred ? Vector2.Zero : Screen.Size / 2;
        // A node is placed by its centre. The band at -10, 0 of 1100 by 960 thus goes to 0, -480
        // from the middle of the screen.
        var node = Node.Create(name, parent).At(x + width / 2 - origin.X, y + height / 2 - origin.Y).Sized(width, height);
        node.Add(new Image { Color = Color.White.WithAlpha(opaque ? 1 : 0.5f), SortingOrder = order });
    }

    private static string Box(ReadOnlySpan<Vertex> corners)
    {
        // Starting from reversed extremes lets the first corner set both ends.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        // The invariant culture keeps the decimal point the same on any machine, and two decimals
        // hide rounding noise in the floats.
        return FormattableString.Invariant($"({min.X:0.##}, {min.Y:0.##}) to ({max.X:0.##}, {max.Y:0.##})");
    }
}
