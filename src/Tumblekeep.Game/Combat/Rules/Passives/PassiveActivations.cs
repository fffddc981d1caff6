namespace Tumblekeep.Game.Combat;

/// <summary>Says whether a passive applies at this moment.</summary>
public abstract class AbstractPassiveActivation : DataAsset
{
    public abstract bool CheckActivation(AbstractCombatCreature owner);
}

public sealed class AlwaysTruePassiveActivation : AbstractPassiveActivation
{
    public override bool CheckActivation(AbstractCombatCreature owner) => true;
}

/// <summary>Holds while life or energy is below, or at least, a fraction of its maximum.</summary>
public sealed class BasedOnAtributePassiveActivation : AbstractPassiveActivation
{
    public float value;
    public TypeOfAttribute attribute;
    public TypeOf type;

    public enum TypeOfAttribute { HP, ENR }

    public enum TypeOf { LessThan, MoreThan }

    public override bool CheckActivation(AbstractCombatCreature owner)
    {
        var stats = owner.combatStats;
        var (current, total) = attribute == TypeOfAttribute.HP ? (stats.CurrentHP, stats.TotalHP) : (stats.CurrentENR, stats.TotalENR);
        return type == TypeOf.LessThan ? current < total * value : current >= total * value;
    }
}
