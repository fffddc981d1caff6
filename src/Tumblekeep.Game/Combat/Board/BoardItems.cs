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
            // Near the top of life the floating number is what the pick-up gave, not what it holds.
            var given = creature.combatStats.GiveLife(value);
            creature.ShowLifeGiven(given, () => creature.ShowOnLifeBar(given));
        }
        else
        {
            creature.combatStats.IncreaseCurrentENR(value);
            creature.ShowOnEnergyBar(value);
        }
        view.Destroy();
    }
}
