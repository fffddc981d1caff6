using System.Globalization;
using System.Text.Json;

namespace Tumblekeep.Game.Meta;

public sealed partial class Savegame
{
    /// <summary>Owned heroes whose files could not be read. They stay listed, so that mending a file brings its hero back.</summary>
    private readonly List<string> unreadableIds = [];

    /// <summary>Where such heroes stood in the saved party, in order, so that the party saved keeps their places for them.</summary>
    private readonly List<(int Place, string Id)> absentMembers = [];

    private List<DiceLevels> _poolDices = [];
    private bool initialized;

    public PlayerCreature PlayerCreature
    {
        get
        {
            InitMemoryDataFromDisk();
            return VEXManager.Instance.savedDataManager.playerCreature;
        }
    }

    /// <summary>Every hero in play. These are the very records that screens and fights use.</summary>
    public List<DiceLevels> PoolDices
    {
        get
        {
            InitMemoryDataFromDisk();
            return _poolDices;
        }
        set
        {
            InitMemoryDataFromDisk();
            _poolDices = value;
            poolDicesId = [.. value.Select(hero => hero.id), .. unreadableIds];
        }
    }

    public void AddDiceToPool(DiceLevels newDice) => PoolDices = [.. PoolDices, newDice];

    /// <summary>Gives the player a new hero after the pattern, in the party. The next save writes its file.</summary>
    public void AddDiceToPartySavegame(DiceLevels template)
    {
        var hero = new DiceLevels();
        hero.SetData(template);
        AddDiceToPool(hero);
        PlayerCreature.AddToParty(hero, insertInFirstNull: false);
    }

    public void SavePoolDicesToDisk(FileBatch batch)
    {
        foreach (var hero in PoolDices)
            if (!hero.SaveToFile(batch))
                throw new IOException($"The hero '{hero.id}' cannot have a file.");
    }

    /// <summary>How many of the heroes left out a notice or the log names; the others are counted.</summary>
    public const int NamedLeftOut = 3;

    /// <summary>The owned heroes left out of play because their files could not be read, by the names that the player knows.</summary>
    public IReadOnlyList<string> LeftOutNames => [.. unreadableIds.Select(NameOf)];

    /// <summary>"A, B and C", or the first few and "and 19,997 more".</summary>
    public static string Listed(IReadOnlyList<string> names) => names.Count > NamedLeftOut
        ? $"{string.Join(", ", names.Take(NamedLeftOut))} and {Counted(names.Count - NamedLeftOut)} more"
        : $"{string.Join(", ", names.SkipLast(1))} and {names[^1]}";

    private static string Counted(int count) => count.ToString("N0", CultureInfo.InvariantCulture);

    public void UpdateCombatPartyIDs()
    {
        List<string> ids = [.. PlayerCreature.party.OfType<DiceLevels>().Select(hero => hero.id)];
        foreach (var (place, id) in absentMembers) ids.Insert(Math.Min(place, ids.Count), id);
        combatPartyId = ids;
    }

    private void InitMemoryDataFromDisk()
    {
        if (initialized) return;
        initialized = true;
        PlayerCreature.SetPartyChangedAction(UpdateCombatPartyIDs);
        InitDicePool();
        InitPlayerCreatureParty();
        CheckIntegrity();
    }

    private void InitDicePool()
    {
        foreach (var id in poolDicesId.Distinct())
        {
            var hero = new DiceLevels { id = id };
            if (Load(hero, id) is { } fault)
            {
                if (unreadableIds.Count < NamedLeftOut)
                    PlatformLog.Write(LogLevel.Error, $"The hero '{DiceLevels.Shown(id)}' is left out of play. {fault}");
                unreadableIds.Add(id);
            }
            else
            {
                _poolDices.Add(hero);
            }
        }

        if (unreadableIds.Count > NamedLeftOut)
            PlatformLog.Write(LogLevel.Error, $"And {Counted(unreadableIds.Count - NamedLeftOut)} more heroes are left out of play.");
    }

    private void InitPlayerCreatureParty()
    {
        HashSet<string> pool = [.. poolDicesId], unreadable = [.. unreadableIds];
        var owned = combatPartyId.Distinct().Where(pool.Contains).ToList();
        absentMembers.AddRange(owned.Select((id, place) => (place, id)).Where(member => unreadable.Contains(member.id)));
        var heroes = _poolDices.ToLookup(hero => hero.id);
        PlayerCreature.party.AddRange(owned.SelectMany(id => heroes[id]));
    }

    // An id is the hero's key name, a blank and a time.
    private static string NameOf(string id)
    {
        var keyname = id.LastIndexOf(' ') is > 0 and var blank ? id[..blank] : id;
        return Assets.All<Dice>().FirstOrDefault(dice => dice.keyname == keyname)?.GetDisplayName() ?? DiceLevels.Shown(id);
    }

    private void CheckIntegrity()
    {
        PlayerCreature.DeleteNullsMembersFromParty();
        foreach (var stranger in PlayerCreature.party.OfType<DiceLevels>().Where(hero => !_poolDices.Contains(hero)).ToList())
        {
            Debugger.LogError($"Party member {stranger} not included in pool, deleting from party");
            PlayerCreature.RemoveFromParty(stranger, setAsNull: false);
        }
    }

    /// <returns>What is wrong with the hero's file, or null.</returns>
    private static string? Load(DiceLevels hero, string id)
    {
        try
        {
            // An id may name one of the game's other files, which is no hero's, or no file at all.
            if (hero.FaultOfId(id) is { } fault) return fault;

            // Asked first, so that thousands of listed heroes without files cost a line or two in the log, not one each.
            if (!DiceLevels.HasFile(id) || !hero.LoadFromFile(id)) return "It has no file.";
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileFault(exception))
        {
            return exception.Message;
        }

        if (hero.id != id) return "Its file belongs to another hero.";
        if (hero.dice == null) return "Its file names an unknown hero.";
        if (hero.level < 1 || hero.level > hero.MaxLevel || hero.currentRecipeIndex < 0) return "Its level, tier or recipe is impossible.";
        if (!hero.itemStats.IsPossible() || !hero.absorbedStats.IsPossible()
            || !Setting.Current.defaultAttributeFormulas.GetCombatDiceStats(hero).IsPossible())
            return "Its stats are impossible.";
        return hero.equipedGear.itemsAmounts.Any(worn => worn is not { item: GearItem, amount: 1 }) ? "It wears unknown gear." : null;
    }
}
