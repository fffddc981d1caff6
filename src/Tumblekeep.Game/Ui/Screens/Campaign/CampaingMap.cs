namespace Tumblekeep.Game.Ui;

/// <summary>A painted map on the campaign screen, holding its nodes.</summary>
public sealed class CampaingMap : Component, ICampaingMap
{
    // A trail leaves this much room around the node it starts from and the clearing it leads to.
    private const float ClearOfNode = 100, ClearOfClearing = 120;

    public Image background = null!;
    public Text title = null!;

    /// <summary>Over the picture and under the nodes: where the clearings and trails of the nodes past the boss go.</summary>
    public Node ground = null!;

    private Sprite? clearing, trail;
    private Vector3? lastNode;
    private bool isPastBoss;

    public Node go => Node;

    public void SetBackground(Sprite? picture) => background.Sprite = picture;

    public void SetTitle(string title) => this.title.Value = title;

    public void SetWay(Sprite? clearing, Sprite? trail) => (this.clearing, this.trail) = (clearing, trail);

    public void SetNodeIn(INodeMap nodeMap, Vector3 position)
    {
        nodeMap.go.SetParent(Node, keepWorld: false);
        nodeMap.go.LocalPosition = position;

        // The map's name stays readable in front of a node near the top and the marker over it.
        var banner = title.Node;
        while (banner.Parent is { } parent && parent != Node) banner = parent;
        if (banner.Parent == Node) nodeMap.go.SiblingIndex = banner.SiblingIndex;

        if (isPastBoss) LayWay(lastNode!.Value, position);
        isPastBoss |= nodeMap is NodeBoss;
        lastNode = position;
    }

    /// <summary>Stones from one node to the next, then the clearing under the new one, which hides where the stones end.</summary>
    private void LayWay(Vector3 from, Vector3 to)
    {
        var (direction, length) = (Vector3.Normalize(to - from), Vector3.Distance(from, to));
        if (trail != null && length > 0)
        {
            var across = new Vector3(-direction.Y, direction.X, 0);
            var stones = (int)MathF.Floor((length - ClearOfNode - ClearOfClearing) / (trail.Size.X * 1.15f));
            for (var stone = 0; stone <= stones; stone++)
            {
                var along = ClearOfNode + (length - ClearOfNode - ClearOfClearing) * (stones == 0 ? 0.5f : (float)stone / stones);
                Lay(trail, "Trail", from + direction * along + across * (stone % 2 == 0 ? 7 : -7));
            }
        }

        if (clearing != null) Lay(clearing, "Clearing", to);
    }

    private void Lay(Sprite picture, string name, Vector3 position)
    {
        var laid = new Node(name) { SizeDelta = picture.Size };
        laid.Add(new Image { Sprite = picture });
        laid.SetParent(ground, keepWorld: false);
        laid.LocalPosition = position;
    }
}
