namespace Tumblekeep.Game.Combat;

/// <summary>One wave of a level: its board, what lies on it, and its enemies.</summary>
[Called("wave")]
public sealed class Encounter
{
    /// <summary>Read on the first wave only, like the player's spin and strategy.</summary>
    public Template? background;

    public Template Layout = null!;
    public int movementCost;
    public int initialPlayerPositionIndex;
    public AbstractSpin? overridedPlayerSpin;
    public AbstractAI? overridedPlayerAI;
    public EcounterPosition[] playerPositions = [];
    public EnemyInLevel[] enemiesInLevel = [];
}

/// <summary>What lies on one of the player's positions.</summary>
[Called("stone")]
public sealed class EcounterPosition
{
    public int index;

    /// <summary>Only says whether the barrier is placed: how many attacks it takes is up to its template.</summary>
    public int barrierHits;

    public Template? barrier;
    public int obstacleHits;
    public Template? obstacle;
    public AbstractBoardItem? boardItem;
}

/// <summary>An enemy of a wave. What it does not override comes from the settings.</summary>
public sealed class EnemyInLevel
{
    public AbstractCreature creature = null!;
    public AbstractSpin? overridedSpin;
    public AbstractAI? overridedAI;
    public AbstractAttributeFormula? overridedAttribute;
    public int initialPositionIndex;
}
