namespace Tumblekeep.Game.Combat;

/// <summary>Picks the face that a spun die shows.</summary>
public abstract class AbstractSpin : DataAsset
{
    public abstract AbstractCombatAction? DoSpin(Archetype archetype);
}

/// <summary>A fair die: an action listed on two faces comes up twice as often.</summary>
public sealed class RandomSpin : AbstractSpin
{
    public override AbstractCombatAction? DoSpin(Archetype archetype) =>
        archetype.combatActions is { Length: > 0 } faces ? Rng.Rules.Pick(faces) : null;
}
