namespace Tumblekeep.Game.Meta;

/// <summary>
/// The room that a node takes on its map, as the campaign screen draws it: the node itself, the clearing under it, the badge of its
/// reward, and the marker that floats over the next node to play. The content check keeps each node's room clear of the others', of
/// the map's name and on the map's picture.
/// </summary>
public static class NodeRoom
{
    /// <summary>How wide and tall a node is drawn: an ordinary level's, and a boss's.</summary>
    public const float Standard = 180, Boss = 230;

    /// <summary>The marker's middle stands this far over the node's top edge, and it is this wide and tall.</summary>
    public const float MarkerAbove = 30, MarkerSize = 128;

    /// <summary>How far the marker bobs up from there.</summary>
    public const float MarkerRise = 22;

    /// <summary>The badge of the first win's reward, which stands at the node's rewardPosition until it is won, and bobs up.</summary>
    public const float BadgeSize = 104, BadgeRise = 8;

    /// <summary>The height of the middle of the map's name, a ribbon across the top that is drawn over the nodes.</summary>
    public const float TitleY = 716;

    /// <summary>The ribbon's picture, which the map's name is written on.</summary>
    public static readonly Vector2 TitleSize = new(720, 150);

    public static Rect Title => Around(new Vector3(0, TitleY, 0), TitleSize);

    public static float Across(AbstractLevelNode node) => node is BossLevelNode ? Boss : Standard;

    public static Rect Node(AbstractLevelNode node) => Around(node.position, new Vector2(Across(node)));

    /// <summary>The clearing under the node: the one that the map lays past its boss, and as wide as the painted ones before it.</summary>
    public static Rect Clearing(AbstractLevelNode node, AbstractCampaingMap map) =>
        Around(node.position, map.clearing?.Size ?? new Vector2(Across(node)));

    /// <summary>Where the marker over the node goes, from its lowest to its highest.</summary>
    public static Rect Marker(AbstractLevelNode node)
    {
        var middle = node.position.Y + Across(node) / 2 + MarkerAbove;
        return new Rect(node.position.X - MarkerSize / 2, middle - MarkerSize / 2, MarkerSize, MarkerSize + MarkerRise);
    }

    /// <summary>Where the badge of the node's reward goes, from its lowest to its highest; none when it shows no reward.</summary>
    public static Rect? Badge(AbstractLevelNode node)
    {
        if (node.rewardToShowInMap == null) return null;
        var middle = node.position + node.rewardPosition;
        return new Rect(middle.X - BadgeSize / 2, middle.Y - BadgeSize / 2, BadgeSize, BadgeSize + BadgeRise);
    }

    /// <summary>
    /// What is wrong with where a node past the boss stands, measured against the nodes before it on its map. Those up to the boss
    /// stand on the road that the picture paints, and were placed with it.
    /// </summary>
    public static IEnumerable<string> Faults(AbstractLevelNode node, AbstractCampaingMap map)
    {
        var before = map.mapNodes.TakeWhile(other => other != node).ToList();
        if (!before.Exists(other => other is BossLevelNode)) yield break;
        foreach (var other in before)
        {
            if (Node(node).Overlaps(Clearing(other, map)) || Node(other).Overlaps(Clearing(node, map)))
            {
                var apart = (new Vector2(Math.Max(Across(node), Across(other))) + (map.clearing?.Size ?? default)) / 2;
                yield return $"it overlaps the clearing of {Named(other)}: keep it {apart.X} from that node across, "
                    + $"or {apart.Y} up and down";
            }

            if (Marker(node).Overlaps(Node(other))) yield return $"the marker over it would cover {Named(other)}";
            if (Marker(other).Overlaps(Node(node))) yield return $"the marker over {Named(other)} would cover it";
            if (Badge(node)?.Overlaps(Node(other)) == true) yield return $"the badge of its reward would cover {Named(other)}";
            if (Badge(other)?.Overlaps(Node(node)) == true) yield return $"the badge of the reward of {Named(other)} would cover it";
        }

        if (Marker(node).Overlaps(Title))
            yield return $"the marker over it would go under the map's name, which runs from x {Title.Min.X} to {Title.Max.X} "
                + $"above y {Title.Min.Y}";

        if (map.background is not { } picture) yield break;
        var (half, clearing, marker) = (picture.Size / 2, Clearing(node, map), Marker(node));
        var reach = Rect.Between(Vector2.Min(clearing.Min, marker.Min), Vector2.Max(clearing.Max, marker.Max));
        if (reach.Min.X < -half.X || reach.Min.Y < -half.Y || reach.Max.X > half.X || reach.Max.Y > half.Y)
            yield return $"its clearing and the marker over it reach from {Corner(reach.Min)} to {Corner(reach.Max)}, off the map's "
                + $"picture, which runs from x {-half.X} to {half.X} and from y {-half.Y} to {half.Y}";
    }

    private static string Named(AbstractLevelNode node) => $"{node.level.name}'s node at [{node.position.X}, {node.position.Y}]";

    private static string Corner(Vector2 corner) => $"[{corner.X}, {corner.Y}]";

    private static Rect Around(Vector3 middle, Vector2 size) => new(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
}
