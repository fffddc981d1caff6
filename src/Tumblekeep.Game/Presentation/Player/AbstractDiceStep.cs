namespace Tumblekeep.Game.Presentation;

/// <summary>A flow step that shows die results. With none to show it still moves the flow on.</summary>
public abstract class AbstractDiceStep : AbstractCombatCreatureEffectRenderer
{
    protected List<CombatActionDiceResult> GroupResults => combatCreatureRenderer.CurrentCombatActionRenderGroup?.actions ?? [];

    /// <summary>The result that the iteration has reached; empty outside one.</summary>
    protected List<CombatActionDiceResult> CurrentResult =>
        combatCreatureRenderer.CurrentCombatActionDiceResult is { } current ? [current] : [];

    /// <summary>Starts a part for each item, and moves on when all have reported.</summary>
    protected void Await<T>(IReadOnlyList<T> items, Action<T, Action> start) => Steps.Together(items, start, GoToNextState);

    protected void Execute(CombatActionDiceResult die, Action shown) =>
        combatCreatureRenderer.CurrentCombatActionRenderGroup!.group.DoVisualAction(die.result, shown);
}
