namespace Tumblekeep.Game.Combat;

/// <summary>A hero's skill, active or passive, with what the menus say about it.</summary>
public abstract class AbstractSkill : DataAsset
{
    public string keyName = "";

    /// <summary>Passive and chained skills need none.</summary>
    public AbstractSkillTarget? skillTarget;

    public string title = "";
    public string description = "";
    public string typeDescription = "";
    public Sprite? icon;

    /// <summary>An active skill calls back exactly once, when its rules and its visual are over.</summary>
    public abstract void Launch(AbstractCombatCreature owner, CombatDiceStats diceStats, Action? callback);
}

/// <summary>A skill paired with its outcome.</summary>
public sealed record ActiveSkillAction(AbstractSkill skill, CombatActionResult result);
