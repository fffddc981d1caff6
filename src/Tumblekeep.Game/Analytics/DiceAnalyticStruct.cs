namespace Tumblekeep.Game.Analytics;

/// <summary>One party slot as analytics reports it; a slot without a hero has no name.</summary>
public record struct DiceAnalyticStruct(string name, string? face = null, int level = 0, bool isReRolled = false)
{
    public const int Slots = 5;

    /// <summary>A party outside a fight, where its dice show no face.</summary>
    public static DiceAnalyticStruct[] OfParty(AbstractCreature creature) =>
    [
        .. Enumerable.Range(0, Slots).Select(slot =>
            creature.party.ElementAtOrDefault(slot) is { } hero ? new DiceAnalyticStruct(hero.dice.keyname, "", hero.level) : new("")),
    ];
}
