namespace Tumblekeep.Game.Combat;

/// <summary>The kind of a position, by which its view picks a look.</summary>
public enum LayoutCombatPositionType { regular, defense, button }

/// <summary>The side or corner of its position on which a blocker is drawn.</summary>
public enum BlockerPosition { top, bottom, left, right, topCornerRight, topCornerLeft, bottomCornerRight, bottomCornerLeft }

/// <summary>The view of a board position.</summary>
public interface ILayoutCombatPositionRenderer
{
    void Init(LayoutCombatPositionType type, Action<PointerEvent> clickCallback);

    /// <summary>Draws the link to the next position of the ring.</summary>
    void Connect(Node target);

    /// <summary>The player can pay to walk here.</summary>
    void Active();

    void Inactive();

    void InPosition();

    void UpdateTextCost(int cost);
}

/// <summary>The view of a barrier or an obstacle.</summary>
public interface IBlockerRenderer
{
    void Init(float currentHits, BlockerPosition position);

    void VisualHit(float currentHits, float amount, bool isCritical, bool isDead, Action? doneCallback);

    void VisualDestroy(Action? doneCallback);

    void SimulateHit(Action? doneCallback);

    void RemoveSimulationHit(Action? doneCallback);

    /// <summary>A creature has arrived on the blocker's position.</summary>
    void OnEnter();

    void OnExit();
}
