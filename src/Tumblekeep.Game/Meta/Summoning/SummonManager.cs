/*
 * Exchanges an economy item for one new hero. SummonNewDice finds the behaviour whose cost uses
 * that item, fills a fresh hero from the pattern it picks, then adds, charges, saves and announces
 * it. Progress lives in Savegame.Current, while the latest hero is kept here for later readers.
 */
namespace Tumblekeep.Game.Meta;

/// <summary>Turns a scroll into a new owned hero.</summary>
public sealed class SummonManager : Component
{
    /// <summary>Run after each summon, with the new hero.</summary>
    public readonly WedgeController afterSummonWedge = new("afterSummonWedge");
    public List<AbstractSummonBehaviour> summonBehaviours = [];

    private DiceLevels? lastSummonedDice;

    public DiceLevels? LastSummonedDice => lastSummonedDice;

    public List<ItemAmount> GetSummonCosts => summonBehaviours.ConvertAll(behaviour => behaviour.summonCost);

    public void Init() { }

    public AbstractSummonBehaviour? SelectSummonBehaviour(EconomyItem economyItem)
    {
        var found = summonBehaviours.Find(behaviour => behaviour.summonCost.item == economyItem);
        if (found == null) Debugger.LogError($"There is no behaviour that has {economyItem} as summon cost. Aborting summon");
        return found;
    }

    /// <summary>Callers check first that the cost can be paid.</summary>
    public void SummonNewDice(EconomyItem economyItem)
    {
        // With no matching behaviour the error is already logged, and nothing is added, charged or
        // saved.
        if (SelectSummonBehaviour(economyItem) is not { } behaviour) return;

        var hero = lastSummonedDice = new DiceLevels();
        hero.SetData(behaviour.SelectDiceToSummon());
        Savegame.Current.AddDiceToPool(hero);
        behaviour.summonCost.Pay();
        // Comes after the hero, any advanced summon counter and the payment, so one write covers
        // them together, and before the wedge starts anything further.
        SavedDataManager.SaveNow();
        afterSummonWedge.InvokeWedges(null, hero);

        var received = ItemAmount.CreateFake($"{hero.dice.keyname} Summoned", "Dice Summoned", AbstractItem.Family.Item, 1);
        AnalyticManager.Event<TransactionEvent>().SendPurchase("Summon Dice", behaviour.summonCost, received);
    }
}
