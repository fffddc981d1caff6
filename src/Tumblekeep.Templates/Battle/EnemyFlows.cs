namespace Tumblekeep.Templates;

/// <summary>An enemy's renderer, and the order in which it shows each kind of action.</summary>
public static class EnemyFlows
{
    private const string Start = AbstractCombatCreatureRenderer.START_STATE_TRIGGER;
    private const string Next = AbstractCombatCreatureEffectRenderer.NEXT_STATE_TRIGGER;
    private const string End = AbstractCombatCreatureEffectRenderer.END_ITERATE_TRIGGER;

    [Template]
    public static Node EnemyRenderer()
    {
        var renderer = new EnemyCombatCreatureRenderer
        {
            animator = new Animator(),
            rendererFlowSettings = Assets.Get<CombatCreatureRendererFlowSettings>(nameof(EnemyFlows)),
        };
        return Group("Enemy renderer").With(renderer.animator, renderer);
    }

    [Template]
    public static StateGraph EnemyDieByDieFlow() => Flow(first: "First die")
        .State("First die", () => new CombatCreatureRendererFlowStartIterator()).On(Next, "First die", "Act").On(End, "First die", "Done")
        .State("Act", () => new ExecuteDiceActionEnemy()).On(Next, "Act", "Next die")
        .State("Next die", () => new CombatCreatureRendererFlowEndIterator()).On(Next, "Next die", "Act").On(End, "Next die", "Gloat")

        // After a fatal blow the Keeper is seen to fall before the loss is announced.
        .State("Gloat", new Clip(0.8f)).When(_ => CombatManager.Instance.Player is not { HasFallen: true }, "Gloat", "Done")
        .After("Gloat", "Done");

    [Template]
    public static StateGraph EnemyAtOnceFlow() => AllAtOnce().On(Next, "Act", "Done");

    /// <summary>A heal reports at once, so the flow lingers for the player to see the bar grow.</summary>
    [Template]
    public static StateGraph EnemyRecoveryFlow() =>
        AllAtOnce().On(Next, "Act", "Linger").State("Linger", new Clip(0.4f)).After("Linger", "Done");

    private static StateGraph AllAtOnce() => Flow(first: "Act").State("Act", () => new ExecuteDiceActionParallel());

    private static StateGraph Flow(string first) =>
        new StateGraph("Idle").On(Start, "Idle", first).State("Done", () => new CombatCreatureRendererEndState());
}
