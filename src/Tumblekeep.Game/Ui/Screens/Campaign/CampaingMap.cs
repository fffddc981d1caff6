namespace Tumblekeep.Game.Ui;

/// <summary>A painted map on the campaign screen, holding its nodes.</summary>
public sealed class CampaingMap : Component, ICampaingMap
{
    public Image background = null!;
    public Text title = null!;

    public Node go => Node;

    public void SetBackground(Sprite? picture) => background.Sprite = picture;

    public void SetTitle(string title) => this.title.Value = title;

    public void SetNodeIn(INodeMap nodeMap, Vector3 position)
    {
        nodeMap.go.SetParent(Node, keepWorld: false);
        nodeMap.go.LocalPosition = position;

        // The map's name stays readable in front of a node near the top and the marker over it.
        var banner = title.Node;
        while (banner.Parent is { } parent && parent != Node) banner = parent;
        if (banner.Parent == Node) nodeMap.go.SiblingIndex = banner.SiblingIndex;
    }
}
