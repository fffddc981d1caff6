namespace Tumblekeep.Game.Meta;

/// <summary>A level's place on its map. The kind of node picks the widget that shows it.</summary>
public abstract partial class AbstractLevelNode : DataAsset
{
    public AbstractLevel level = null!;
    public Vector3 position;
    public Vector3 rewardPosition;

    /// <summary>The first-win reward that the node advertises with a badge.</summary>
    public EconomyItem? rewardToShowInMap;
}

public sealed class StandardLevelNode : AbstractLevelNode;

public sealed class BossLevelNode : AbstractLevelNode
{
    public Sprite? levelIcon;
}
