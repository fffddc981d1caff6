/*
 * Keeps one counter per ability and tells the rest of combat whether that ability is open.
 * Statuses call a Lock method in Activate and the matching Unlock in Desactivate, and both go
 * through Count, which changes the counter and traces it. Each unlock needs an earlier lock, or
 * the next lock would only bring the counter back to zero and close nothing.
 */
using System.Runtime.CompilerServices;

namespace Tumblekeep.Game.Combat;

// Locks are counted, so that two statuses holding the same lock must both end before it opens.
public sealed partial class StatusEffectsController
{
    private int isInactive;
    private int cannotCast;
    private int cannotAttack;
    private int cannotHeal;
    private int cannotMove;

    public bool IsActive => isInactive <= 0;
    public bool CanCast => cannotCast <= 0;
    /// <summary>
    /// With two statuses holding the lock the counter is 2; when one ends it is 1 and attack stays
    /// closed, and at 0 it opens.
    /// </summary>
    public bool CanAttack => cannotAttack <= 0;
    public bool CanHeal => cannotHeal <= 0;
    public bool CanMove => cannotMove <= 0;

    public void LockActive(AbstractStatusEffect sender) => Count(ref isInactive, +1, sender);

    public void UnlockActive(AbstractStatusEffect sender) => Count(ref isInactive, -1, sender);

    public void LockCast(AbstractStatusEffect sender) => Count(ref cannotCast, +1, sender);

    public void UnlockCast(AbstractStatusEffect sender) => Count(ref cannotCast, -1, sender);

    public void LockAttack(AbstractStatusEffect sender) => Count(ref cannotAttack, +1, sender);

    public void UnlockAttack(AbstractStatusEffect sender) => Count(ref cannotAttack, -1, sender);

    public void LockHeal(AbstractStatusEffect sender) => Count(ref cannotHeal, +1, sender);

    public void UnlockHeal(AbstractStatusEffect sender) => Count(ref cannotHeal, -1, sender);

    public void LockMove(AbstractStatusEffect sender) => Count(ref cannotMove, +1, sender);

    public void UnlockMove(AbstractStatusEffect sender) => Count(ref cannotMove, -1, sender);

    private void Count(
        ref int counter, int change, AbstractStatusEffect sender, [CallerArgumentExpression(nameof(counter))] string lockName = "")
    {
        // The counter is passed by ref, so this changes the field itself.
        counter += change;
        if (Debug.Traces("Status Effect"))
            Debug.Log($"{sender} {(change > 0 ? "locks" : "unlocks")} {owner} {lockName} ", Color.White);
    }
}
