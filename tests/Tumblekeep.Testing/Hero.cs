namespace Tumblekeep.Testing;

/// <summary>An owned hero written down by name, so that it can be taken from one world into another.</summary>
public sealed record Hero(string Dice, int Tier, int Level, CombatDiceStats Gear)
{
    public static Hero Of(DiceLevels hero) => new(hero.dice.name, hero.tier, hero.level, hero.GetAddedItemStats() * 1);

    public DiceLevels Make() => new() { dice = Assets.Get<Dice>(Dice), tier = Tier, level = Level, absorbedStats = Gear * 1 };

    public override string ToString() => $"{Dice} {Tier}/{Level}";
}
