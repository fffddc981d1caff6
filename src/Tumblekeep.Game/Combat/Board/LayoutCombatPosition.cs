/*
 * Joins a board position's rules to its view. Init sets depth, then creates the pick-up, the view
 * and the blockers; the other methods rely on it having run. LayoutController later gives the
 * position its price through UpdatePlayerCost, and Click charges that price and starts the walk.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>One place to stand, with its barrier, obstacle and pick-up. Tapping it walks the player there for energy.</summary>
public sealed class LayoutCombatPosition : Component
{
    /// <summary>Carries an <see cref="ILayoutCombatPositionRenderer"/>.</summary>
    public Template? iCombatPositionRenderer;

    public LayoutCombatPositionType type = LayoutCombatPositionType.button;
    public AbstractAudioClip? clickSound;
    public BlockerPosition blockerPosition;

    /// <summary>The barrier, which takes the attacks aimed at whoever stands here.</summary>
    public AbstractBlockerElement? defenseBlocker;

    public Node? defenseTransform;

    /// <summary>The obstacle, which takes the attacks of whoever stands here.</summary>
    public AbstractBlockerElement? obstacleBlocker;

    public Node? obstacleTransform;
    public AbstractBoardItem? boardItem;
    public Node? boardItemTransform;

    private ILayoutCombatPositionRenderer? iRenderer;
    private AbstractBoardItemRenderer? boardItemRenderer;

    public LayoutPositions? owner { get; set; }

    /// <summary>The energy the player pays to walk here.</summary>
    public int costToReach { get; private set; }

    public void Init(float minY, float maxY)
    {
        // Depth comes first because the view is created at this node's position and the blockers
        // copy their anchor's; set later, it would not reach those copies. Missing anchors are
        // skipped by OfType.
        foreach (var node in new[] { Node, defenseTransform, obstacleTransform }.OfType<Node>())
            node.Position = node.Position with { Z = LayoutController.DepthAt(node.Position.Y, minY, maxY) };

        if (boardItem != null)
        {
            boardItemRenderer = boardItem.renderer.Instantiate<AbstractBoardItemRenderer>(boardItemTransform ?? Node);
            boardItemRenderer.Node.LocalPosition = Vector3.Zero;
            boardItem.Init(boardItemRenderer);
        }

        InitView();
        InitBlocker(defenseBlocker, defenseTransform);
        defenseBlocker?.onBlockerDestroyed += DefenseBlocker_onBlockerDestroyed;
        InitBlocker(obstacleBlocker, obstacleTransform);
    }

    /// <summary>The barrier has fallen: there is nothing more to hear from it.</summary>
    public void DefenseBlocker_onBlockerDestroyed()
    {
        // The barrier itself stays in defenseBlocker; only the subscription ends. OnDestroy may
        // remove the handler again, which does nothing in C#.
        if (defenseBlocker != null) defenseBlocker.onBlockerDestroyed -= DefenseBlocker_onBlockerDestroyed;
    }

    public void Click(PointerEvent pointer)
    {
        if (!InputEventManager.Instance.IsValid(pointer, false)) return;
        clickSound?.Play(Node);
        // The sound has already played, so a valid tap is heard even when no walk follows. The
        // pattern also fails when there is no player.
        if (CombatManager.Instance.Player is not { isMoving: false, IsThinking: true, IsDead: false } player) return;

        var ring = player.combatAI.layoutController.playerPositions;
        var (from, to) = (ring.IndexOf(player.LayoutCombatPosition), ring.IndexOf(this));
        // A negative index means this position is not on the player's ring, and equal indexes mean
        // the player already stands here. Energy is checked before anything changes, so a refused
        // tap costs nothing.
        if (to < 0 || to == from || !player.combatStats.HasEnoughEnergy(costToReach)) return;

        // The walk counts from the tap, not from the first step, or a second tap could start another on top of it.
        player.isMoving = true;
        // Paid before the move, since costToReach is the price from the position the player is
        // about to leave.
        player.combatStats.ReduceCurrentENR(costToReach);
        // The step count is signed, and its sign carries the direction round the ring. The logical
        // move is made at once; the figure follows when StartMoving calls back.
        player.LogicMove(ring.StepsBetween(from, to));
        player.iVisualCreature.StartMoving(() => player.VisualMove(null, null));
    }

    /// <summary>
    /// The cost is stored even without a view, because Click charges it. With a movementCost of 2,
    /// a position three steps away gets 6, and the player's own gets 0, which selects the
    /// InPosition look. Without a player, any other cost shows as inactive.
    /// </summary>
    public void UpdatePlayerCost(int cost)
    {
        costToReach = cost;
        if (iRenderer == null) return;
        iRenderer.UpdateTextCost(cost);
        if (cost == 0) iRenderer.InPosition();
        else if (CombatManager.Instance.Player?.combatStats.HasEnoughEnergy(cost) == true) iRenderer.Active();
        else iRenderer.Inactive();
    }

    public void Connect(Node target) => iRenderer?.Connect(target);

    public void ObtainItem(AbstractCombatCreature creature)
    {
        // A pick-up has a renderer only after Init, so Init must come before the first collection.
        boardItem?.Obtained(creature, boardItemRenderer!);
        // Cleared so that a later visit collects nothing.
        boardItem = null;
    }

    public void OnEnter()
    {
        defenseBlocker?.OnEnter();
        obstacleBlocker?.OnEnter();
    }

    public void OnExit()
    {
        defenseBlocker?.OnExit();
        obstacleBlocker?.OnExit();
    }

    public override string ToString() => Node.Name;

    /// <summary>
    /// An owner assigned earlier is kept; otherwise the nearest ring among the parents is looked
    /// up.
    /// </summary>
    protected override void OnCreate() => owner ??= Node.GetInParent<LayoutPositions>();

    protected override void OnDestroy()
    {
        // Covers a position destroyed while its barrier still stands and would otherwise keep a
        // reference to it.
        if (defenseBlocker != null) defenseBlocker.onBlockerDestroyed -= DefenseBlocker_onBlockerDestroyed;
    }

    private void InitView()
    {
        iRenderer = iCombatPositionRenderer?.Instantiate(Node.Position, Node.Rotation, Node).Get<ILayoutCombatPositionRenderer>();
        // The two messages separate a missing template from one that lacks the right component. In
        // both cases iRenderer stays null, Click is not hooked up, and the other methods skip the
        // view.
        if (iRenderer != null) iRenderer.Init(type, Click);
        else if (iCombatPositionRenderer == null) Debug.LogError("ICombatPositionRenderer cannot be null");
        else Debug.LogError("ICombatPositionRenderer must be a ILayoutCombatPositionRenderer");
    }

    private void InitBlocker(AbstractBlockerElement? blocker, Node? anchor)
    {
        if (blocker == null) return;
        // Without an anchor the blocker stands at the position itself. Barrier and obstacle both
        // receive the same blockerPosition.
        blocker.Node.Position = (anchor ?? Node).Position;
        blocker.Init(blockerPosition);
    }
}
