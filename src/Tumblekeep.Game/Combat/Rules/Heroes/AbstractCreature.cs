namespace Tumblekeep.Game.Combat;

/// <summary>One side's fighter before the fight: its party of dice, its element and its model.</summary>
public abstract class AbstractCreature : DataAsset
{
    public AbstractElementCreature elementCreature = null!;
    public Template? visualModel;

    /// <summary>Whether the kept dice of one action land as a single summed blow.</summary>
    public bool haveActionsAgrupated;

    /// <summary>The slots in order. They are only ever empty while the player is picking a team.</summary>
    public List<DiceLevels?> party = [];

    /// <summary>The asset's name, unless one is given.</summary>
    public string keyname
    {
        get => string.IsNullOrEmpty(field) ? name : field;
        set;
    }

    public List<DiceLevels?> Party => party;
    public int Length => party.Count;
    public int PartySize => party.Count(hero => hero != null);
    public bool HasParty => party.Count > 0;

    /// <summary>Asked of the picker at every read, so it may differ each time.</summary>
    public Element? element => elementCreature.GetElement(this);

    public Dice? GetDice(int position) => position >= 0 && position < party.Count ? party[position]?.dice : null;

    public int GetDiceLevel(int position) => party[position]!.level;

    public int GetDiceTier(int position) => party[position]!.tier;

    public CombatDiceStats GetItemDiceStats(int position) => party[position]!.GetAddedItemStats();

    public override string ToString() => element?.Paint(name) ?? name;
}

/// <summary>An enemy.</summary>
public sealed class NpcCreature : AbstractCreature
{
    protected override void Validate(Action<string> fault)
    {
        if (party.Count == 0 || party.Contains(null)) fault("needs a party without empty slots");
    }
}
