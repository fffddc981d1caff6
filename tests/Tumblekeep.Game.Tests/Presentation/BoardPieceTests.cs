using Xunit.Abstractions;

namespace Tumblekeep.Game.Tests;

/// <summary>
/// Every board of the campaign with what lies on it, measured as it is drawn: the spin pills under the field keep clear of every
/// stone, and each rock stands within its own stone.
/// </summary>
public sealed class BoardPieceTests(ITestOutputHelper output)
{
    /// <summary>The least room between a pill and a stone, in screen units.</summary>
    public const float Gap = 8;

    [Theory]
    [InlineData("Forest")]
    [InlineData("Ruins")]
    [InlineData("Keep")]
    public void The_spin_pills_keep_clear_of_the_stones_and_each_rock_stands_on_its_own_stone(string region)
    {
        var boards = CampaignWaves.OfRegion(region, wave =>
            string.Join(' ', (wave.playerPositions ?? []).Where(piece => piece.obstacleHits > 0).Select(piece => piece.index)));
        List<string> faults = [];
        foreach (var (level, wave) in boards)
            faults.AddRange(Check(() => Assets.Get<AbstractLevel>(level).encounter[wave]));
        output.WriteLine(string.Join('\n', faults));
        Assert.Empty(faults);
    }

    private static IEnumerable<string> Check(Func<Encounter> stored)
    {
        using var fight = CampaignWaves.OnBoard(stored, out var board);
        fight.Game.Step(10);
        var hud = World.Current.Find<GameWindowLogic>()!;
        var configurator = World.Current.Find<GameWindowViewConfigurator>()!;
        var camera = CombatRenderer.Instance.CombatCamera;
        var stones = fight.Stones.Select(stone => Drawn.Box(
            stone.Node.GetInChildren<SpriteLayoutCombatPositionRenderer>()!.spriteRenderer!, camera)).ToArray();

        foreach (var hint in (string[])["Spins", "Spin gesture"])
        {
            var node = configurator.Node.Child(hint)!;
            var pill = Drawn.Box(node.Require<Image>(), hud.Camera);
            foreach (var text in node.GetAllInChildren<Text>())
            {
                // The longest that the counter says.
                if (text.Value.Length < "2 spins left".Length) text.Value = "2 spins left";
                if (text.FittedSize < text.FontSize) yield return $"the words of the pill {hint} shrink to {text.FittedSize:F0}";
                var words = PlacementTests.NumberBox(text);
                if (Drawn.Within(words, pill) is var room and < Gap)
                    yield return $"the words of the pill {hint} come within {room:F0} of its rim";
            }

            foreach (var (index, stone) in stones.Index().Where(stone => Drawn.Apart(pill, stone.Item) < Gap))
                yield return $"{board}: the pill {hint} is {Drawn.Apart(pill, stone):F0} from stone {index}";
        }

        foreach (var (index, stone) in fight.Stones.Index())
        {
            if (stone.obstacleTransform?.GetInChildren<SpriteRegularBlockerRenderer>()?.spriteRenderer is not { } rock) continue;
            var box = Drawn.Box(rock, camera);
            var (own, foot) = (stones[index], new Rect(box.Min, new Vector2(box.Width, box.Height * 0.25f)));
            if (box.Min.X < own.Min.X || box.Max.X > own.Max.X)
                yield return $"{board}: the rock of stone {index} leaves its stone, {Drawn.Round(box)} on {Drawn.Round(own)}";
            // A nearer stone is drawn over this one, so a foot on it seems to stand there.
            foreach (var (other, _) in stones.Index().Where(other => other.Item.Min.Y < own.Min.Y && other.Item.Overlaps(foot)))
                yield return $"{board}: the rock of stone {index} stands on stone {other}";
        }
    }
}

/// <summary>Where a picture is drawn on the screen: its ink, which is less than its rectangle where the picture is clear.</summary>
internal static class Drawn
{
    public static Rect Box(Renderer renderer, Camera camera)
    {
        var sprite = renderer switch { SpriteRenderer drawn => drawn.Sprite, Image image => image.Sprite, _ => null };
        var area = renderer.Area;
        var ink = sprite == null ? area : Rect.Between(area.At(sprite.Ink.Min), area.At(sprite.Ink.Max));
        var corners = ((Vector2[])[ink.Min, ink.Max, new(ink.Min.X, ink.Max.Y), new(ink.Max.X, ink.Min.Y)])
            .Select(corner => camera.WorldToScreen(renderer.Node.TransformPoint(new(corner, 0))).AsVector2()).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>All that a node and what it holds draw, each seen by its own camera.</summary>
    public static Rect Whole(Node node)
    {
        var boxes = node.GetAllInChildren<Renderer>().SelectMany(Of).ToArray();
        return Rect.Between(boxes.Select(box => box.Min).Aggregate(Vector2.Min), boxes.Select(box => box.Max).Aggregate(Vector2.Max));

        static IEnumerable<Rect> Of(Renderer renderer)
        {
            var camera = World.Current.Stage.CameraOf(renderer.Node)!;
            switch (renderer)
            {
                case Figure figure: yield return figure.ScreenRect(camera); break;
                case Text { Value.Length: > 0 } text: yield return PlacementTests.NumberBox(text); break;
                case SpriteRenderer { Sprite: not null } or Image { Sprite: not null }: yield return Box(renderer, camera); break;
            }
        }
    }

    /// <summary>How far apart two boxes are, along the axis where they are furthest; below 0 where they overlap.</summary>
    public static float Apart(Rect a, Rect b) =>
        Math.Max(Math.Max(b.Min.X - a.Max.X, a.Min.X - b.Max.X), Math.Max(b.Min.Y - a.Max.Y, a.Min.Y - b.Max.Y));

    /// <summary>How far the first box lies inside the second on its nearest side; below 0 where it leaves it.</summary>
    public static float Within(Rect inner, Rect outer) => Math.Min(
        Math.Min(inner.Min.X - outer.Min.X, outer.Max.X - inner.Max.X), Math.Min(inner.Min.Y - outer.Min.Y, outer.Max.Y - inner.Max.Y));

    public static string Round(Rect box) => $"{box.Min:F0} to {box.Max:F0}";
}
