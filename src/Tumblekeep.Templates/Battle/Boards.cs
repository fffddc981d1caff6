namespace Tumblekeep.Templates;

/// <summary>Where everyone stands, measured from the middle of the battle area. "ForestBoard5" has a ring of five stones.</summary>
public static class Boards
{
    /// <summary>
    /// Anticlockwise from the front. No stone is straight behind another, where the Keeper would hide it. The back stones lie low
    /// enough that he stands clear of the enemies' feet, the side stones far enough in that his cape and lantern stay in view, and
    /// only the front ones low enough that their prices would meet the spin counters under the field, between them. Each price
    /// stays clear of the pick-ups and hit counts that stand on the stones in front of its own.
    /// </summary>
    private static readonly Vector2[][] Rings =
    [
        [new(-120, -560), new(120, -560), new(305, -430), new(-305, -430)],
        [new(0, -560), new(330, -462), new(140, -408), new(-140, -408), new(-330, -462)],
        [new(-115, -560), new(115, -560), new(375, -468), new(250, -404), new(-250, -404), new(-375, -468)],
    ];

    /// <summary>The middle, where a boss belongs; left and right; and two inner places for a pair.</summary>
    private static readonly Vector2[] EnemyPlaces = [new(0, -80), new(-356, -70), new(356, -70), new(-215, -76), new(215, -76)];

    // How far a stone's picture reaches across and down the screen, as drawn.
    private const float StoneWidth = 210;
    private const float StoneDepth = 127;

    /// <summary>Above the element badges and status icons of the figures, which are widgets too.</summary>
    private const int PriceOrder = 3;

    private static readonly Template Unmarked =
        new("Unmarked position", () => Group("View").With(new SpriteLayoutCombatPositionRenderer()));

    [Template]
    public static IEnumerable<Template> ByRegion() =>
        from region in Region.All
        from stones in Rings
        select new Template($"{region.Name}Board{stones.Length}", () => Board(region, stones));

    private static Node Board(Region region, Vector2[] stones)
    {
        var board = new LayoutController();
        var view = new Template("Stone", () => Stone(region));
        return Group("Board",
            Ring("Enemy positions", connects: false, EnemyPlaces.Select(EnemyPosition)).Out(out board.enemyPositions),
            Ring("Player positions", connects: true,
                    stones.Select((place, index) => PlayerPosition(place, index, RockSide(stones, place), view)))
                .Out(out board.playerPositions),
            Group("Middle").Out(out board.middlePoint),
            Group("Top").At(0, 0).Out(out board.topTransform),
            Group("Bottom").At(0, -640).Out(out board.bottomTransform)).With(board);
    }

    private static Node Ring(string name, bool connects, IEnumerable<Node> positions)
    {
        var ring = Group(name, positions);
        LayoutCombatPosition[] inOrder = [.. ring.GetAllInChildren<LayoutCombatPosition>()];
        return ring.With(new LayoutPositions { layoutCombatPositions = inOrder, mustConnect = connects });
    }

    private static Node EnemyPosition(Vector2 place, int index) => Group($"Enemy position {index}").At(place.X, place.Y)
        .With(new LayoutCombatPosition { iCombatPositionRenderer = Unmarked, type = LayoutCombatPositionType.regular });

    /// <summary>
    /// A rock stands right of the Keeper, or left where a nearer stone comes close on the right: its rim is drawn over this stone's
    /// there, and a rock on it would seem to stand on that stone instead.
    /// </summary>
    private static int RockSide(Vector2[] stones, Vector2 place) =>
        stones.Any(other => other.Y < place.Y && place.Y - other.Y < StoneDepth && other.X > place.X && other.X - place.X < StoneWidth)
            ? -1
            : 1;

    private static Node PlayerPosition(Vector2 place, int index, int rockSide, Template view)
    {
        var position = new LayoutCombatPosition
        {
            iCombatPositionRenderer = view,
            clickSound = Assets.Get<AbstractAudioClip>("StoneTap"),
            defenseTransform = Group("Barrier").At(-58, -14),
            obstacleTransform = Group("Obstacle").At(rockSide * 42, -10),
            boardItemTransform = Group("Item"),
        };
        return Group($"Stone {index}", position.defenseTransform, position.obstacleTransform, position.boardItemTransform)
            .At(place.X, place.Y).With(position);
    }

    private static Node Stone(Region region)
    {
        var view = new SpriteLayoutCombatPositionRenderer();
        var picture = Sprite.Named(region.Stone);
        var topFace = new Vector2(0.5f, 100 / 170f);
        var stone = Group("Stone",
            Picture("shadow", 330, 130).At(0, -42),
            WorldSprite(region.Stone).Pivoted(topFace).Out(out view.spriteRenderer),
            Glow(Palette.Energy, new Clip(1.6f, loops: true).Fade("", (0, 0.25f), (0.5f, 0.7f), (1, 0.25f))).Out(out var reachable),
            Glow(Palette.PaleGold, new Clip(0.25f).Fade("", (0, 0), (1, 0.7f))).Out(out var occupied))
            .Scaled(0.86f).With(new RenderGroup()).Sorted(Layers.Ground, 2);

        // Over the field's figures and the Keeper's element, which stands on his stone's price until his walk has been shown.
        var depth = new RenderGroup { SortingLayer = Layers.Widgets, SortingOrder = PriceOrder };
        // A price, not a gain: "–5" and then what it is paid in, so the hop's cost never reads as energy won.
        var price = Picture("counter-pill", 132, 56).Named("Price").At(0, -52, -0.06f).With(depth).Holding(
            Label("–", 34).Aligned(new(1, 0.5f)).At(-31, 1),
            Label("", 34).Aligned(new(0, 0.5f)).At(-31, 1).Out(out view.textCost),
            Icon("energy", 40).At(36, 1),
            Picture("counter-pill", 132, 56).Tinted(new Color(1, 1, 1, 0.62f)).Out(out var unaffordable));
        view.spriteCost = price.Require<Image>();
        view.compositions = [new(LayoutCombatPositionType.button, picture, occupied, picture, reachable, picture, unaffordable)];
        view.barLine = Picture("stone-link", SpriteLayoutCombatPositionRenderer.BarLineWidth, 52).At(0, -8).Sorted(Layers.Ground, 1);
        return Group("Stone view", view.barLine, stone, price, Group("Tap area").Sized(230, 170).Solid().Sorted(Layers.Ground, 3))
            .With(view);

        Node Glow(Color color, Clip clip) => Picture("stone-glow").Pivoted(topFace).Tinted(color).Animated(clip);
    }
}
