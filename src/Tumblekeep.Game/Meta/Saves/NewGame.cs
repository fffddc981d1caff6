/*
 * Holds the starting content as data, and reports lists that are empty or ambiguous through the
 * callback given to Validate.
 */
namespace Tumblekeep.Game.Meta;

/// <summary>What a new player starts with, and the summons and missions that lie ahead.</summary>
public sealed class NewGame : DataAsset
{
    public PlayerCreature playerCreature = null!;
    public List<DiceLevels> heroes = null!;
    public List<ItemAmount> balances = null!;
    public List<ItemAmount> gear = [];
    public List<AbstractSummonBehaviour> summons = null!;
    public List<MissionPack> missionPacks = null!;

    protected override void Validate(Action<string> fault)
    {
        if (heroes.Count == 0) fault("needs at least one hero");
        if (missionPacks.Count == 0) fault("needs at least one mission pack");
        // MissionManager restores the first pack whose id matches, so with ids a, b, a progress in
        // the third would come back as the first.
        if (missionPacks.DistinctBy(pack => pack.id).Count() < missionPacks.Count) fault("two mission packs share an id");
    }
}
