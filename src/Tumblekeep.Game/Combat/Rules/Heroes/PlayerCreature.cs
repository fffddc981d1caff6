namespace Tumblekeep.Game.Combat;

/// <summary>The player's fighter, whose party is edited on the team screen.</summary>
public sealed class PlayerCreature : AbstractCreature
{
    private Action? partyChangedAction;

    public void AddToParty(DiceLevels diceLevels, bool insertInFirstNull)
    {
        if (insertInFirstNull && party.IndexOf(null) is >= 0 and var gap) party[gap] = diceLevels;
        else party.Add(diceLevels);
        partyChangedAction?.Invoke();
    }

    /// <summary>Adds a guest: a hero that has no identifier and is never saved.</summary>
    public void AddToParty(Dice dice, int level) => AddToParty(new DiceLevels { dice = dice, level = level }, insertInFirstNull: false);

    public void RemoveFromParty(DiceLevels diceLevels, bool setAsNull)
    {
        if (setAsNull && party.IndexOf(diceLevels) is >= 0 and var slot) party[slot] = null;
        else party.Remove(diceLevels);
        partyChangedAction?.Invoke();
    }

    public void RemoveFromParty(int position)
    {
        party.RemoveAt(position);
        partyChangedAction?.Invoke();
    }

    public void Clear()
    {
        party.Clear();
        partyChangedAction?.Invoke();
    }

    public void DeleteNullsMembersFromParty()
    {
        party.RemoveAll(hero => hero == null);
        partyChangedAction?.Invoke();
    }

    public DiceLevels? GetLeader() => party.FirstOrDefault();

    /// <summary>The cut itself is not reported, so a small level does not shrink the saved party until the player edits it.</summary>
    public void TrimPartySize(int maxPartySize)
    {
        DeleteNullsMembersFromParty();
        if (party.Count > maxPartySize) party = party[..maxPartySize];
    }

    public void SetPartyChangedAction(Action partyChangedAction) => this.partyChangedAction = partyChangedAction;

    public void SetElementCreature(AbstractElementCreature abstractElementCreature) => elementCreature = abstractElementCreature;

    public void SetVisualModel(Template visualModel) => this.visualModel = visualModel;
}
