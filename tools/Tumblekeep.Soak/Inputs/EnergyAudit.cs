/*
 * Keeps in paidAhead the energy that has left the balance minus the price of the attempts recorded
 * since. An event handler adds each payment, and Check subtracts newly recorded attempts. The
 * result must be zero, except between paying for a level and entering it.
 */
namespace Tumblekeep.Soak;

/// <summary>Follows every change of energy: each attempt at a level is paid for once, and nothing else takes any.</summary>
internal sealed class EnergyAudit
{
    private readonly Play game;
    private int paidAhead;
    private long charged = Charged;

    public EnergyAudit(Play game)
    {
        this.game = game;
        NoteRestart();
    }

    private static ItemAmount Balance => Savegame.Current.economyInventory.GetItemAmount(Setting.Current.energyItem)!;

    private static long Charged => Ledger.Levels()
        .Sum(entry => PriceOf(entry.Level) * (entry.Record.timesWin + entry.Record.timesLost + entry.Record.timesAbandoned));

    /// <summary>A payment whose fight never began was not saved either.</summary>
    public void NoteRestart()
    {
        paidAhead = 0;
        // Only falls count: from 20 to 14 adds 6, while a refill adds 0.
        Balance.OnUpdatedAmount += (old, amount) => paidAhead += Math.Max(old - amount, 0);
    }

    public void Check()
    {
        // A level priced 6 first brings paidAhead to 6; once its attempt is recorded, Charged
        // grows by 6 and paidAhead returns to 0.
        paidAhead -= (int)(Charged - charged);
        charged = Charged;
        var isOnTheWayIn = World.Current.Scenes.CurrentName == VEXManager.MENU_SCENE
            && BlackBoard.Instance.level is { } level && paidAhead == PriceOf(level)
            && (Play.Windows.IsOpen(WindowId.LoadingPopup) || Play.Windows.IsOpen(WindowId.VideoPlayerPopup) || !Play.Windows.IsReady);
        if (paidAhead != 0 && !isOnTheWayIn) throw game.Stuck($"Energy paid and levels entered differ by {paidAhead}.");
        if (Balance.amount > Balance.MaxValue) throw game.Failure($"The player holds {Balance}, more than the maximum.");
    }

    private static int PriceOf(AbstractLevel level) => VEXManager.Instance.economyManager.GetEnergy(level.requisites);
}
