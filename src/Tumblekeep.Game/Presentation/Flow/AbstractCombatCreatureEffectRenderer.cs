namespace Tumblekeep.Game.Presentation;

/// <summary>A step of a flow graph. On entry it starts one thing, and when that reports it moves the graph on.</summary>
public abstract class AbstractCombatCreatureEffectRenderer : StateCallback
{
    public const string NEXT_STATE_TRIGGER = "GoToNext";
    public const string END_ITERATE_TRIGGER = "GoToEnd";

    protected AbstractCombatCreatureRenderer combatCreatureRenderer = null!;

    private Animator runner = null!;

    /// <summary>The Keeper's figure, whichever renderer runs the graph; none once the Keeper has fallen.</summary>
    protected static IVisualCreature? PlayerVisual => CombatManager.Instance.Player?.iVisualCreature;

    public override void OnEnter(Animator animator) =>
        (runner, combatCreatureRenderer) = (animator, animator.Node.Require<AbstractCombatCreatureRenderer>());

    protected void GoToNextState() => runner.SetTrigger(NEXT_STATE_TRIGGER);

    protected void GoToEnd() => runner.SetTrigger(END_ITERATE_TRIGGER);

    protected void GoToNextResultOrEnd()
    {
        if (combatCreatureRenderer.CheckCurrentIteration()) GoToNextState();
        else GoToEnd();
    }
}
