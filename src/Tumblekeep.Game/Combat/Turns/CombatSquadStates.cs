namespace Tumblekeep.Game.Combat;

/// <summary>
/// A state of a squad's graph. It looks at the members every frame instead of waiting for their word, because one that dies
/// on the way never gives it.
/// </summary>
public abstract class AbstractCombatSquadState : StateCallback
{
    protected CombatSquad combatSquad = null!;
    private Action callback = null!;

    public void Init(CombatSquad squad, Action onFinished) => (combatSquad, callback) = (squad, onFinished);

    public override void OnStep(Animator animator)
    {
        if (combatSquad.IsReady) callback();
    }
}

/// <summary>All members spin and decide at the same time, each at its own pace.</summary>
public sealed class CombatSquadPlanification : AbstractCombatSquadState
{
    public override void OnEnter(Animator animator)
    {
        foreach (var member in combatSquad.members.ToArray())
            member.SpinAndDecide();
    }
}

/// <summary>Members resolve strictly one after another; those without life are passed over.</summary>
public sealed class CombatSquadResolution : AbstractCombatSquadState
{
    private Queue<AbstractCombatCreature> waiting = [];
    private AbstractCombatCreature? current;

    public override void OnEnter(Animator animator) => (waiting, current) = (new(combatSquad.members), null);

    public override void OnStep(Animator animator)
    {
        while (current is not { IsReady: false } && waiting.TryDequeue(out current))
        {
            if (current.combatStats.CurrentHP > 0) current.Resolve();
            else if (!current.HasFallen) current.IsReadyToSolve();
        }
        base.OnStep(animator);
    }
}
