namespace Tumblekeep.Game.Presentation;

/// <summary>Shows one creature's resolved turn, a flow graph for each kind of action in it.</summary>
public abstract partial class AbstractCombatCreatureRenderer : Component
{
    public const string START_STATE_TRIGGER = "Start";

    public CombatCreatureRendererFlowSettings rendererFlowSettings = null!;

    /// <summary>Runs the flows; on the renderer's own node.</summary>
    public Animator animator = null!;

    protected AbstractCombatCreature combatCreature = null!;
    protected Action? allActionsCompleted;

    private readonly Queue<CombatActionRendererGroup> combatActionsQueue = new();
    private readonly Queue<CombatActionDiceResult> combatActionDiceResultQueue = new();
    private bool hasDied;

    public AbstractCombatCreature CombatCreature => combatCreature;
    public CombatActionRendererGroup? CurrentCombatActionRenderGroup => combatActionsQueue.TryPeek(out var group) ? group : null;
    public CombatActionDiceResult? CurrentCombatActionDiceResult => combatActionDiceResultQueue.TryPeek(out var result) ? result : null;

    public virtual void RunCombatCreatureRenderFSM(List<CombatActionRendererGroup>? actions, Action? isDone)
    {
        allActionsCompleted = isDone;
        StartCombatActionsFlow(actions);
    }

    public void StartCombatActionsFlow(List<CombatActionRendererGroup>? actions)
    {
        combatActionsQueue.Clear();
        actions?.ForEach(combatActionsQueue.Enqueue);
        RunCurrentCombatActionRenderGroup();
    }

    public virtual void RunCurrentCombatActionRenderGroup()
    {
        if (CurrentCombatActionRenderGroup is not { } current) FlowCompleted();
        else if (rendererFlowSettings.GetVisualFlowForCombatAction(current.group) is { } flow) StartFlow(flow);
        else ShowWithoutFlow(current);
    }

    public virtual void CurrentCombatActionRenderGroupCompleted()
    {
        combatActionsQueue.Dequeue();
        RunCurrentCombatActionRenderGroup();
    }

    public virtual void FlowCompleted()
    {
        var isDone = allActionsCompleted;
        allActionsCompleted = null;
        combatActionsQueue.Clear();
        if (hasDied) OnDie();
        isDone?.Invoke();
    }

    public void StartIterateThroughCurrentCombatAction()
    {
        combatActionDiceResultQueue.Clear();
        CurrentCombatActionRenderGroup?.actions.ForEach(combatActionDiceResultQueue.Enqueue);
    }

    public void EndCurrentIteration() => combatActionDiceResultQueue.Dequeue();

    public bool CheckCurrentIteration() => combatActionDiceResultQueue.Count > 0;

    /// <summary>Removes this renderer. A creature that strikes itself down is first allowed to finish its turn.</summary>
    public void OnDie()
    {
        hasDied = true;
        if (allActionsCompleted == null) CombatRenderer.Instance.DestroyRenderer(this);
    }

    protected void StartFlow(StateGraph flow)
    {
        animator.Graph = flow;
        animator.Enabled = Enabled;
        animator.Reset();
        animator.SetTrigger(START_STATE_TRIGGER);
    }

    // The creature waits for each of its hits to land, so a group without a flow still shows its bare results.
    private void ShowWithoutFlow(CombatActionRendererGroup current)
    {
        StartIterateThroughCurrentCombatAction();
        Steps.InTurn(current.actions, (die, next) => current.group.DoVisualAction(die.result, EndCurrentIteration + next),
            CurrentCombatActionRenderGroupCompleted);
    }
}

/// <summary>An enemy has no dice on screen, so it adds nothing to its figure's own animations.</summary>
public sealed class EnemyCombatCreatureRenderer : AbstractCombatCreatureRenderer;
