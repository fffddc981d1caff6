namespace Tumblekeep.Game.Meta;

/// <summary>A mission that counts passes of a hook chain, without ever holding it.</summary>
public abstract class ChainMission : AbstractMission
{
    /// <summary>Null when the chain's owner is gone.</summary>
    protected abstract WedgeController? Chain { get; }

    /// <param name="subject">The first argument of the pass.</param>
    protected abstract bool Counts(object? subject);

    protected override void StartListening() => Chain?.AddWedge(Hook);

    protected override void EndListening() => Chain?.RemoveWedge(Hook);

    private void Hook(Action callback, object?[] args)
    {
        if (Counts(args.FirstOrDefault())) MeetRequirement();
        callback();
    }
}

/// <summary>Win a given level.</summary>
public sealed class CompleteLevelMission : ChainMission
{
    public AbstractLevel? level;

    protected override WedgeController? Chain => CombatManager.IsInstanceValid ? CombatManager.Instance.combatWinState.afterWinWedge : null;

    public override void GoAction() => GoTo(WindowId.CampaignMap);

    protected override bool Counts(object? subject) => level != null && subject == level;

    protected override void StartListening()
    {
        if (level == null) Debugger.LogError($"Level non defined in mission {name}");
        base.StartListening();
    }
}

/// <summary>Defeat enemies: of one kind, or of any when none is named.</summary>
public sealed class KillEnemyMission : ChainMission
{
    public AbstractCreature? creature;

    protected override WedgeController? Chain => CombatManager.IsInstanceValid ? CombatManager.Instance.enemySquad.creatureDiesWedge : null;

    public override void GoAction() => GoTo(WindowId.CampaignMap);

    protected override bool Counts(object? subject) => creature == null || (subject as AbstractCombatCreature)?.creature == creature;
}

/// <summary>Level heroes up.</summary>
public sealed class DiceLevelUpMission : ChainMission
{
    public MissionEvent missionEvent = null!;

    protected override WedgeController? Chain => VEXManager.IsInstanceValid ? VEXManager.Instance.missionManager.missionEventWedge : null;

    public override void GoAction() => GoTo(WindowId.HeroList);

    protected override bool Counts(object? subject) => subject == missionEvent;
}

/// <summary>Summon heroes.</summary>
public sealed class SummonDiceMission : ChainMission
{
    protected override WedgeController? Chain => VEXManager.IsInstanceValid ? VEXManager.Instance.summonManager.afterSummonWedge : null;

    public override void GoAction() => GoTo(WindowId.Home, WindowId.Summon);

    protected override bool Counts(object? subject) => true;
}
