namespace Tumblekeep.Game.Tutorial;

/// <summary>Fires between two waves.</summary>
public sealed class BeforeInitEncounter : AbstractCombatTrigger
{
    /// <summary>The wave that has just been cleared.</summary>
    public int encounterNumber;

    protected override WedgeController Chain => Combat.beforeEncounterWedge;

    protected override int Priority => WedgeController.DEFAULT_PRIORITY;

    protected override bool IsMet(object?[] arguments) => Combat.EncounterNumber == encounterNumber;
}

/// <summary>Fires when the level is won, before the win is recorded.</summary>
public sealed class BeforeWin : AbstractCombatTrigger
{
    protected override WedgeController Chain => Combat.beforeWinWedge;

    protected override bool IsMet(object?[] arguments) => true;
}

/// <summary>Fires at some point of one round of one wave, both counted from 0.</summary>
public abstract class AbstractRoundTrigger : AbstractCombatTrigger
{
    public int encounterNumber;
    public int roundNumber;

    protected override bool IsMet(object?[] arguments) => Combat.EncounterNumber == encounterNumber && Combat.RoundNumber == roundNumber;
}

public sealed class BeforeInitRound : AbstractRoundTrigger
{
    protected override WedgeController Chain => Combat.beforeInitRoundWedge;
}

public sealed class BeforePlayerResolution : AbstractRoundTrigger
{
    protected override WedgeController Chain => Combat.beforePlayerResolutionWedge;
}

public sealed class BeforeEnemyResolution : AbstractRoundTrigger
{
    protected override WedgeController Chain => Combat.beforeEnemyResolutionWedge;
}

/// <summary>Fires at one of the player's throws in that round, counted from 0.</summary>
public abstract class AbstractSpinTrigger : AbstractRoundTrigger
{
    public int spinNumber;

    private int currentSpin;

    protected override void ResetCounter() => currentSpin = -1;

    protected override bool IsMet(object?[] arguments) => base.IsMet(arguments) && ++currentSpin == spinNumber;
}

/// <summary>The dice are about to be thrown: the place to force their faces.</summary>
public sealed class BeforeSpin : AbstractSpinTrigger
{
    protected override WedgeController? Chain => Combat.Player?.beforeSpinWedge;
}

/// <summary>The dice have landed. They can be kept while the chain is held, but the turn does not move on.</summary>
public sealed class BeforeThink : AbstractSpinTrigger
{
    protected override WedgeController? Chain => Combat.Player?.beforeThinkWedge;
}

/// <summary>Fires at a round's first throw when no die was kept in the round before, from the given wave and round on.</summary>
public sealed class CheckBlankRoundTrigger : AbstractRoundTrigger
{
    private const int AllSpins = 3;

    public int numberOfTimesToTrigger;

    private int currentTimes;

    protected override WedgeController? Chain => Combat.Player?.beforeSpinWedge;

    protected override void ResetCounter() => currentTimes = numberOfTimesToTrigger;

    protected override bool IsMet(object?[] arguments) =>
        Combat.EncounterNumber >= encounterNumber && Combat.RoundNumber >= roundNumber
        && Combat.Player is { RemainingSpin: AllSpins } player && !player.slotMachine.SlotDices.Exists(die => die.wasSelectedOnLastSpin);

    protected override bool LeavesChain() => --currentTimes <= 0;
}
