namespace Tumblekeep.Game.Presentation;

/// <summary>Begins the steps that are run once for each die result of the group.</summary>
public sealed class CombatCreatureRendererFlowStartIterator : AbstractCombatCreatureEffectRenderer
{
    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        combatCreatureRenderer.StartIterateThroughCurrentCombatAction();
        GoToNextResultOrEnd();
    }
}

/// <summary>Goes back for the next die result, or on to the group's closing steps.</summary>
public sealed class CombatCreatureRendererFlowEndIterator : AbstractCombatCreatureEffectRenderer
{
    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        combatCreatureRenderer.EndCurrentIteration();
        GoToNextResultOrEnd();
    }
}

/// <summary>The last step of every group's graph.</summary>
public sealed class CombatCreatureRendererEndState : AbstractCombatCreatureEffectRenderer
{
    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        combatCreatureRenderer.CurrentCombatActionRenderGroupCompleted();
    }
}

/// <summary>Has the Keeper strike the pose that opens the group's action.</summary>
public sealed class PlayerCreatureRendererFlowStartIteratorAnimations : AbstractCombatCreatureEffectRenderer
{
    public AbstractCombatAction? attackAction, moveAction, healAction, meditateAction;
    public bool hasToWait;

    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        var action = combatCreatureRenderer.CurrentCombatActionRenderGroup?.group;
        var start = PlayerVisual is { } keeper && action != null ? Opening(keeper, action) : null;
        start?.Invoke(hasToWait ? GoToNextState : null);
        if (start == null || !hasToWait) GoToNextState();
    }

    private Action<Action?>? Opening(IVisualCreature keeper, AbstractCombatAction action) =>
        action == attackAction ? keeper.StartAttacking
        : action == moveAction ? keeper.StartMoving
        : action == healAction ? keeper.StartHealing
        : action == meditateAction ? keeper.StartMeditation
        : null;
}

/// <summary>Dims the battlefield around the Keeper.</summary>
public sealed class ShowCombatOverlay : AbstractCombatCreatureEffectRenderer
{
    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        CombatRenderer.Instance.CombatOverlayRenderer.HighlightElements(PlayerVisual is { } keeper ? [keeper] : [], GoToNextState);
    }
}

public sealed class HideCombatOverlay : AbstractCombatCreatureEffectRenderer
{
    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        CombatRenderer.Instance.CombatOverlayRenderer.HideOverlay(GoToNextState);
    }
}
