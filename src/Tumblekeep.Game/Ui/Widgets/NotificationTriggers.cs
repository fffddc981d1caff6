namespace Tumblekeep.Game.Ui;

/// <summary>A reason to show a badge. It is shared, and can only nudge the widget that was enabled last.</summary>
public abstract class AbstractNotificationTrigger : DataAsset
{
    private Action? updateCallback;

    protected static IEnumerable<DiceLevels> Party => VEXManager.Instance.savedDataManager.playerCreature.party.OfType<DiceLevels>();

    public virtual void Init(Action updateCallback) => this.updateCallback = updateCallback;

    public abstract bool CheckTrigger();

    public void Updated() => updateCallback?.Invoke();
}

/// <summary>A hero of the party can level up.</summary>
public sealed class HeroLevelUpNotificationTrigger : AbstractNotificationTrigger
{
    public override bool CheckTrigger() => Party.Any(hero => hero.CanLevelUp);
}

/// <summary>A hero of the party can put on a new piece of gear.</summary>
public sealed class HeroNewItemNotificationTrigger : AbstractNotificationTrigger
{
    public override void Init(Action updateCallback) { }

    public override bool CheckTrigger() => Party.Any(hero => hero.CanEquipNewItem);
}

/// <summary>A summon can be paid for.</summary>
public sealed class SummonNotificationTrigger : AbstractNotificationTrigger
{
    public override bool CheckTrigger() => VEXManager.Instance.summonManager.GetSummonCosts.Exists(cost => cost.IsAffordable);
}

/// <summary>A mission, or the whole pack, waits to be claimed.</summary>
public sealed class MissionNonClaimedNotificationTrigger : AbstractNotificationTrigger
{
    private MissionPack? followed;

    private static MissionManager Missions => VEXManager.Instance.missionManager;

    public override void Init(Action updateCallback)
    {
        base.Init(updateCallback);
        if (followed != null) return;
        Missions.OnCurrentMissionUpdated += FollowCurrentPack;
        Missions.OnCurrentMissionUpdated += Updated;
        FollowCurrentPack();
    }

    public override bool CheckTrigger() =>
        Missions.CurrentMissionPack is { HasNonClaimedMissions: true } or { Status: AbstractMission.MissionStatus.NonClaimed };

    private void FollowCurrentPack()
    {
        followed?.OnStatusChanged -= Updated;
        followed = Missions.CurrentMissionPack;
        followed.OnStatusChanged += Updated;
    }
}
