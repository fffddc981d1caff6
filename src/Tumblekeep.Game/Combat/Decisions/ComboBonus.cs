namespace Tumblekeep.Game.Combat;

/// <summary>A combo among the player's kept dice, and the action kinds it boosts.</summary>
public sealed class ComboBonus(ComboBonus.ComboType comboType, List<AbstractCombatAction> affectedActions)
{
    public readonly ComboType comboType = comboType;
    public readonly List<AbstractCombatAction> affectedActions = affectedActions;

    /// <summary>From a pair to five of a kind, the value is the number of dice.</summary>
    public enum ComboType
    {
        Harmony = 1,
        Pair,
        ThreeOfAKind,
        FourOfAKind,
        FiveOfAKind,
        FullHouse,
    }
}
