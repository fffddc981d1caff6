namespace Tumblekeep.Game.Meta;

/// <summary>A level's place on its map. The kind of node picks the widget that shows it.</summary>
public abstract class AbstractLevelNode : DataAsset
{
    public AbstractLevel level = null!;
    public Vector3 position;
    public Vector3 rewardPosition;

    /// <summary>The first-win reward that the node advertises with a badge.</summary>
    public EconomyItem? rewardToShowInMap;

    /// <summary>The map that holds this node, which it is measured against.</summary>
    internal AbstractCampaingMap? map;

    /// <summary>The widget last built from this node.</summary>
    public INodeMap? nodeMap { get; private set; }

    /// <summary>Builds the node's widget on its map.</summary>
    public virtual void Init(Template inodeMap, ICampaingMap iCampaingMap, int mapIndex, int nodeIndex)
    {
        nodeMap = inodeMap.Instantiate<INodeMap>();
        nodeMap.go.Name = $"Node [{mapIndex},{nodeIndex}]";
        nodeMap.SetLevelNode(this, mapIndex, nodeIndex);
        iCampaingMap.SetNodeIn(nodeMap, position);
    }

    /// <summary>Chooses the level, and opens the popup that presents it.</summary>
    public void OnClick(AbstractNode node)
    {
        var board = BlackBoard.Instance;
        (board.mapIndex, board.levelIndex, board.level, board.menuWindowId) = (node.MapIndex, node.LevelIndex, level, WindowId.CampaignMap);
        WindowManager.Instance.NavigateTo(WindowId.PrelevelPopup);
    }

    protected override void Validate(Action<string> fault)
    {
        if (map != null)
            foreach (var found in NodeRoom.Faults(this, map))
                fault(found);
    }
}

public sealed class StandardLevelNode : AbstractLevelNode;

public sealed class BossLevelNode : AbstractLevelNode
{
    public Sprite? levelIcon;
}
