namespace Tumblekeep.Game.Core;

/// <summary>How heroes of one tier grow.</summary>
[Called("tier")]
public struct TierSetting
{
    public int tier;
    public float tierBaseFactor;
    public float tierLevelUpFactor;
    public int maxLevel;
}

/// <summary>What one kind of combo is worth, and what it is called.</summary>
[Called("combo")]
public struct ComboSetting
{
    public ComboBonus.ComboType combo;
    public float percent;
    public string displayName;
}

/// <summary>How strongly empowerment feeds one action.</summary>
public struct EmpowermentSetting
{
    public AbstractCombatAction combatAction;
    public float multiplier;
}
