namespace Tumblekeep.Game.Combat;

/// <summary>Chooses which dice an automatic creature keeps, and whether it spins again.</summary>
public abstract class AbstractAI : DataAsset
{
    /// <summary>Calls back before it returns, with whether to spin again.</summary>
    public void MakeSelection(AbstractCombatAI combatAI, int currentSpin, int maxSpin, Action<bool>? callback)
    {
        var wantsSpin = Think(combatAI.owner, combatAI.yourSquad, combatAI.EnemySquad, combatAI.layoutController, currentSpin, maxSpin);
        callback?.Invoke(currentSpin != maxSpin && wantsSpin);
    }

    protected abstract bool Think(
        AbstractCombatCreature you, CombatSquad yourSquad, CombatSquad enemySquad, LayoutController layout, int currentSpin, int maxSpin);
}

/// <summary>Aims at the first enemy and keeps whatever came up.</summary>
public sealed class SelectAllAI : AbstractAI
{
    protected override bool Think(
        AbstractCombatCreature you, CombatSquad yourSquad, CombatSquad enemySquad, LayoutController layout, int currentSpin, int maxSpin)
    {
        you.SetTarget(enemySquad.members.FirstOrDefault());
        for (var index = 0; index < you.slotMachine.SlotDices.Count; index++)
            you.SelectCombatActionAt(index);
        return false;
    }
}

/// <summary>Keeps nothing, and so lets the round pass.</summary>
public sealed class SelectNoneAI : AbstractAI
{
    protected override bool Think(
        AbstractCombatCreature you, CombatSquad yourSquad, CombatSquad enemySquad, LayoutController layout, int currentSpin, int maxSpin)
    {
        you.FindNextTarget(overrideMain: true);
        for (var index = 0; index < you.slotMachine.SlotDices.Count; index++)
            you.UnselectCombatActionAt(index);
        return false;
    }
}
