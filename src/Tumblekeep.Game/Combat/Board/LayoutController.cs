namespace Tumblekeep.Game.Combat;

/// <summary>The board of one wave: a ring of positions for the enemies and one for the player.</summary>
public sealed class LayoutController : Component
{
    public LayoutPositions enemyPositions = null!;
    public LayoutPositions playerPositions = null!;

    /// <summary>Where area skills are shown.</summary>
    public Node middlePoint = null!;

    /// <summary>Energy per step of the player's ring.</summary>
    public int movementCost;

    /// <summary>Things get a depth from 0 to 1 by where they stand between these two heights.</summary>
    public Node topTransform = null!;

    public Node bottomTransform = null!;

    public static float DepthAt(float y, float minY, float maxY) => minY == maxY ? 0 : Math.Clamp((y - minY) / (maxY - minY), 0, 1);

    public void Init()
    {
        var (minY, maxY) = (bottomTransform.Position.Y, topTransform.Position.Y);
        middlePoint.Position = Node.Position with { Z = DepthAt(middlePoint.Position.Y, minY, maxY) };
        enemyPositions.Init(minY, maxY);
        playerPositions.Init(minY, maxY);
    }

    public LayoutCombatPosition NextPosition(LayoutCombatPosition current) => NextXPosition(current, 1);

    /// <summary>The position some steps on; fewer than one stays in place. Each position passed is added to the way-points.</summary>
    public LayoutCombatPosition NextXPosition(LayoutCombatPosition current, int steps, List<Node>? wayPoints = null) =>
        RingOf(current).Walk(current, steps, direction: +1, wayPoints);

    public LayoutCombatPosition PreviousXPosition(LayoutCombatPosition current, int steps, List<Node>? wayPoints = null) =>
        RingOf(current).Walk(current, steps, direction: -1, wayPoints);

    public LayoutPositions GetTheOtherPositions(LayoutPositions ring) => ring == enemyPositions ? playerPositions : enemyPositions;

    /// <summary>Prices every player position from this one. An enemy's position changes no price.</summary>
    public void UpdatePlayerCost(LayoutCombatPosition playerPosition)
    {
        var from = playerPositions.IndexOf(playerPosition);
        if (from < 0) return;
        foreach (var (to, position) in playerPositions.layoutCombatPositions.Index())
            position.UpdatePlayerCost(Math.Abs(playerPositions.StepsBetween(from, to)) * movementCost);
    }

    private LayoutPositions RingOf(LayoutCombatPosition position) =>
        enemyPositions.IndexOf(position) >= 0 ? enemyPositions : playerPositions;
}
