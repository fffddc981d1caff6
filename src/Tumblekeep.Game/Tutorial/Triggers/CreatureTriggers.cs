namespace Tumblekeep.Game.Tutorial;

/// <summary>Fires at one of the player's skills, counted from 1.</summary>
public abstract class AbstractSkillLaunchTrigger : AbstractCombatTrigger
{
    public int skillLaunchNumber;

    private int currentSkill;

    protected override void ResetCounter() => currentSkill = 0;

    protected override bool IsMet(object?[] arguments) => ++currentSkill == skillLaunchNumber;
}

public sealed class BeforePlayerSkillLaunchTrigger : AbstractSkillLaunchTrigger
{
    protected override WedgeController? Chain => Combat.Player?.beforeSkillLaunchWedge;
}

public sealed class AfterPlayerSkillLaunchTrigger : AbstractSkillLaunchTrigger
{
    protected override WedgeController? Chain => Combat.Player?.afterSkillLaunchWedge;
}

/// <summary>Fires after one of the player's walks, counted from 1.</summary>
public sealed class AfterMoveTrigger : AbstractCombatTrigger
{
    public int moveNumbers;

    private int currentMove;

    protected override WedgeController? Chain => Combat.Player?.visualMoveWedge;

    protected override void ResetCounter() => currentMove = 0;

    protected override bool IsMet(object?[] arguments) => ++currentMove == moveNumbers;
}

/// <summary>Fires as a member of one of the squads falls. It lets the chain's other hooks go first.</summary>
public abstract class AbstractCreatureDiesTrigger : AbstractCombatTrigger
{
    protected override int Priority => WedgeController.DEFAULT_PRIORITY;

    protected override Wedge Hook => OnCreatureDies;

    public void OnCreatureDies(Action continuation, object?[] arguments) => Triggered(continuation, arguments);
}

/// <summary>Fires as an enemy of one kind falls, counted from 1.</summary>
public sealed class AfterEnemyCreatureDiesTrigger : AbstractCreatureDiesTrigger
{
    public AbstractCreature creature = null!;
    public int numberOfDies;

    private int diesCounter;

    protected override WedgeController Chain => Combat.EnemySquad.creatureDiesWedge;

    protected override void ResetCounter() => diesCounter = 0;

    protected override bool IsMet(object?[] arguments) =>
        arguments is [AbstractCombatCreature fallen, ..] && fallen.creature == creature && ++diesCounter == numberOfDies;
}

/// <summary>Fires as the player falls.</summary>
public sealed class AfterPlayerCreatureDiesTrigger : AbstractCreatureDiesTrigger
{
    protected override WedgeController Chain => Combat.PlayerSquad.creatureDiesWedge;

    protected override bool IsMet(object?[] arguments) => true;
}
