namespace Tumblekeep.Game.Combat;

/// <summary>Says which element a whole creature has when it is attacked.</summary>
public abstract class AbstractElementCreature : DataAsset
{
    public abstract Element? GetElement(AbstractCreature creature);
}

/// <summary>Always the same element.</summary>
public sealed class ForceElement : AbstractElementCreature
{
    public Element element = null!;

    public override Element? GetElement(AbstractCreature creature) => element;
}

/// <summary>The element of the hero in the first party slot.</summary>
public sealed class GetLeaderElement : AbstractElementCreature
{
    public override Element? GetElement(AbstractCreature creature) => creature.GetDice(0)?.element;
}

/// <summary>The element of a party slot drawn anew at every request.</summary>
public sealed class RandomElementInParty : AbstractElementCreature
{
    public override Element? GetElement(AbstractCreature creature) =>
        creature.HasParty ? creature.GetDice(Rng.Rules.Range(0, creature.Length))?.element : null;
}
