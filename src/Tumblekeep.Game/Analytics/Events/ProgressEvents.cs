/*
 * Reports spending, player levels and hero levels, each through a manager event that forwards
 * values and a telemetry twin that names them by position. Transactions differ in that their item
 * arrays are first turned into products by ProductTelemetry.
 */
namespace Tumblekeep.Game.Analytics;

/// <summary>Items were spent on something.</summary>
public sealed class TransactionEvent : AbstractManagerEvent
{
    /// <summary>
    /// Either item array may be null; it then becomes an empty product.
    /// </summary>
    public void SendEvent(
        string transactionID, string transactionName, string transactionType, ItemAmount[]? spentItems, ItemAmount[]? receivedItems) =>
        Forward(transactionID, transactionName, transactionType, spentItems, receivedItems);

    /// <summary>
    /// Covers the plain exchange of one item amount for another. Every call draws a new transaction
    /// ID, so calling it twice for one purchase reports two transactions.
    /// </summary>
    public void SendPurchase(string transactionName, ItemAmount spent, ItemAmount received) =>
        SendEvent(Rng.Cosmetic.NewGuid().ToString(), transactionName, "PURCHASE", [spent], [received]);
}

public sealed class TransactionTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "transaction";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args)
    {
        Add(gameEvent, args, "transactionID", "transactionName", "transactionType");
        // The item arrays sit at args[3] and args[4], after the three named values; these indexes
        // must follow any change to the order in Forward.
        gameEvent.AddParam("productsSpent", ProductTelemetry.GetProduct((ItemAmount[]?)args[3]));
        gameEvent.AddParam("productsReceived", ProductTelemetry.GetProduct((ItemAmount[]?)args[4]));
    }
}

/// <summary>The player's level has changed.</summary>
public sealed class LevelUpEvent : AbstractManagerEvent
{
    /// <summary>
    /// All three values are strings, so only their order tells the level-up's name from the
    /// mission's ID and name.
    /// </summary>
    public void SendEvent(string levelUpName, string missionID, string missionName) => Forward(levelUpName, missionID, missionName);
}

public sealed class LevelUpTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "levelUp";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args, "levelUpName", "missionID", "missionName");
}

/// <summary>A hero has gained a level.</summary>
public sealed class DiceLevelUpEvent : AbstractManagerEvent
{
    public void SendEvent(string charName, int charLevel) => Forward(charName, charLevel);
}

public sealed class DiceLevelUpTelemetryEvent : AbstractTelemetryEvent
{
    public override string EventName => "diceLevelUp";

    protected override void TelemetryCustomParams(GameEvent gameEvent, object?[] args) =>
        Add(gameEvent, args, "charName", "charLevel");
}
