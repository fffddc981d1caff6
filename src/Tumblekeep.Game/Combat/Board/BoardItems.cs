namespace Tumblekeep.Game.Combat;

/// <summary>A pick-up, collected by the creature that ends a walk on its position.</summary>
public abstract class AbstractBoardItem : DataAsset
{
    /// <summary>Carries an <see cref="AbstractBoardItemRenderer"/>.</summary>
    public Template renderer = null!;

    public abstract void Init(AbstractBoardItemRenderer view);

    public abstract void Obtained(AbstractCombatCreature creature, AbstractBoardItemRenderer view);
}

/// <summary>Gives back life or energy. Its view is a <see cref="ValuedBoardItemRenderer"/>.</summary>
public sealed class RestoreBoardItem : AbstractBoardItem
{
    public TypeOfAttribute typeOfAttribute;
    public float value;

    public enum TypeOfAttribute { HP, ENR }

    public override void Init(AbstractBoardItemRenderer view) => ((ValuedBoardItemRenderer)view).Init(value);

    public override void Obtained(AbstractCombatCreature creature, AbstractBoardItemRenderer view)
    {
        if (typeOfAttribute == TypeOfAttribute.HP)
        {
            creature.combatStats.IncreaseCurrentHP(value);
            // The figure keeps count of the life it shows; the number is the pick-up's whole value, near the top of life too.
            creature.iVisualCreature.Heal(value, () => creature.ShowOnLifeBar(value));
        }
        else
        {
            creature.combatStats.IncreaseCurrentENR(value);
            creature.ShowOnEnergyBar(value);
        }
        view.Destroy();
    }
}
