/*
 * Turns item amounts into the service's products for transactions and mission rewards. The item's
 * family decides how an entry is added, and an entry of a family not listed in the switch adds
 * nothing.
 */
namespace Tumblekeep.Game.Analytics;

/// <summary>Describes item amounts in the analytics service's terms.</summary>
public static class ProductTelemetry
{
    public static Product GetProduct(ItemAmount[]? items)
    {
        var product = new Product();
        // Null counts as no items, so callers get an empty product and never null.
        foreach (var entry in items ?? [])
        {
            var (name, type) = (entry.item.name, entry.item.typeOf.name);
            switch (entry.item.family)
            {
                case AbstractItem.Family.VirtualCurrency:
                    product.AddVirtualCurrency(name, type.ToUpperInvariant(), entry.amount);
                    break;
                case AbstractItem.Family.RealCurrency:
                    // Real currency is passed by its type alone, with the letter case left as it
                    // is.
                    product.SetRealCurrency(type, entry.amount);
                    break;
                case AbstractItem.Family.Item:
                    product.AddItem(name, type.ToUpperInvariant(), entry.amount);
                    break;
            }
        }
        return product;
    }

    /// <summary>
    /// Map and level are read from the blackboard at the time of the call, so it must still point
    /// at the level won; map 2 and level 5 give "Reward Map 2 Level 5".
    /// </summary>
    public static ParamGroup GetReward(ItemAmount[]? items) => new ParamGroup()
        .AddParam("rewardName", $"Reward Map {BlackBoard.Instance.mapIndex} Level {BlackBoard.Instance.levelIndex}")
        .AddParam("rewardProducts", GetProduct(items));
}
