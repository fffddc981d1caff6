/*
 * Shows one campaign level as a widget and passes clicks on to its level node. SetLevelNode stores
 * the level and its indices, works out state and look from the saved progression, and drives the
 * animator with them. OnEnable runs it again, so a widget that is switched back on follows the
 * progression. State decides whether clicks count and look decides what is drawn, and the two can
 * differ.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>A level's widget on the map. It takes its state and its look from the saved progression.</summary>
public abstract class AbstractNode : Component, INodeMap
{
    /// <summary>
    /// Values for the animator's "State" float. Their order is not that of NodeState, where
    /// Complete is 1 and Active is 2, so the enum cannot be cast to a look.
    /// </summary>
    private const int LockedLook = 0, ActiveLook = 1, CompletedLook = 2;

    public Animator animator = null!;
    public Node mapRewardPosition = null!;
    public Template? badgeTemplate;
    public Text? levelNumberDesactive;
    public Text? levelNumberActive;
    public Text? levelNumberCompleted;

    private AbstractLevelNode? abstractLevelNode;
    private Node? mapRewardInstance;

    /// <summary>
    /// Locked comes first and so is the default: a widget that has not been given a level ignores
    /// clicks.
    /// </summary>
    public enum NodeState { Locked, Complete, Active }

    public NodeState state { get; private set; }
    public int MapIndex { get; private set; }
    public int LevelIndex { get; private set; }
    public Node go => Node;

    private static Progression Progression => Savegame.Current.progression;

    public virtual void SetLevelNode(AbstractLevelNode levelNode, int mapIndex, int levelIndex)
    {
        (abstractLevelNode, MapIndex, LevelIndex) = (levelNode, mapIndex, levelIndex);
        mapRewardPosition.LocalPosition = levelNode.rewardPosition with { Z = 0 };
        var button = Node.Require<InputBoundAction>();
        (button.uiType, button.uiName) = (InputBoundAction.AnalyticsUiTypeEnum.Button, $"Map {Node.Name}");
        SetLevelNumberText();

        // The offsets place this level relative to the current one. On the current map, node
        // offset 0 is the level to play, -1 the latest win, -3 an older win and 2 a locked level,
        // drawn as completed if it has a record. The exact cases must stay above (0, _), which
        // would swallow them.
        var record = Progression.GetLevelInfoAt(mapIndex, levelIndex, out var mapOffset, out var nodeOffset);
        // Once the whole campaign is won the record no longer points at a level to play next, and would show won levels as closed.
        var (newState, look, isLatest) = Progression.IsCampaignComplete ? (NodeState.Complete, CompletedLook, false) : (mapOffset, nodeOffset) switch
        {
            // A map left behind stays closed until the whole campaign is won.
            ( < 0, _) => (NodeState.Locked, CompletedLook, false),
            (0, 0) => (NodeState.Active, ActiveLook, true),
            (0, -1) => (NodeState.Complete, CompletedLook, true),
            (0, _) => (nodeOffset < 0 ? NodeState.Complete : NodeState.Locked, record != null ? CompletedLook : LockedLook, false),
            _ => (NodeState.Locked, LockedLook, false),
        };
        state = newState;
        // True just for the level to play and the latest win, and only until the campaign window
        // sets nodesUpdated after building its maps.
        animator.SetBool("JustUpdated", isLatest && !BlackBoard.Instance.nodesUpdated);
        animator.SetFloat("State", look);
        // A node that looks completed gets no reward badge, even when it is locked on an earlier
        // map.
        if (look != CompletedLook) SetMapReward(levelNode);
    }

    /// <summary>Neither kind of node shows a portrait.</summary>
    public void SetPortrait(Sprite picture) { }

    public void OnNodeClick()
    {
        if (state != NodeState.Locked) abstractLevelNode!.OnClick(this);
    }

    protected override void OnEnable()
    {
        // Null when the widget is enabled before its first SetLevelNode.
        if (abstractLevelNode != null) SetLevelNode(abstractLevelNode, MapIndex, LevelIndex);
    }

    private void SetLevelNumberText()
    {
        // The number is written to all three texts or to none. Index 0 reads "1".
        if (levelNumberDesactive == null || levelNumberActive == null || levelNumberCompleted == null)
            Debug.LogWarning($"Level number do not exist for {Node.Name}");
        else
            levelNumberDesactive.Value = levelNumberActive.Value = levelNumberCompleted.Value = $"{LevelIndex + 1}";
    }

    private void SetMapReward(AbstractLevelNode node)
    {
        // SetLevelNode runs at each enabling, so an existing badge is kept rather than stacked.
        if (node.rewardToShowInMap == null || badgeTemplate == null || mapRewardInstance != null) return;
        // The badge needs the level's own reward entry, not just the item, so an item missing from
        // the rewards is logged and shows nothing.
        if (Array.Find(node.level.rewards, reward => reward.item == node.rewardToShowInMap) is not { } shown)
        {
            Debugger.LogError($"The reward to show on the map, {node.rewardToShowInMap}, is not among the rewards of {node.level}.");
            return;
        }

        mapRewardInstance = badgeTemplate.Instantiate(mapRewardPosition);
        mapRewardInstance.Require<ItemAmountUIController>().Init(shown);
    }
}

/// <summary>The widget of an ordinary level.</summary>
public sealed class NodeStandard : AbstractNode;

/// <summary>The widget of a map's boss.</summary>
public sealed class NodeBoss : AbstractNode;
