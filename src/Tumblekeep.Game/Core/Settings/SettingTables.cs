namespace Tumblekeep.Game.Core;

/// <summary>How heroes of one tier grow.</summary>
public struct TierSetting
{
    public int tier;
    public float tierBaseFactor;
    public float tierLevelUpFactor;
    public int maxLevel;
}

// PENDING(combat): /// <summary>What one kind of combo is worth, and what it is called.</summary>
// PENDING(combat): public struct ComboSetting
// PENDING(combat): {
// PENDING(combat):     public ComboBonus.ComboType combo;
// PENDING(combat):     public float percent;
// PENDING(combat):     public string displayName;
// PENDING(combat): }

// PENDING(combat): /// <summary>How strongly empowerment feeds one action.</summary>
// PENDING(combat): public struct EmpowermentSetting
// PENDING(combat): {
// PENDING(combat):     public AbstractCombatAction combatAction;
// PENDING(combat):     public float multiplier;
// PENDING(combat): }
