/*
 * Gives combat one entry point for its banners and passes the work to two renderers, one for hero
 * portraits and one for text. Init hooks the turn banners into the combat wedges, so
 * CombatManager.Instance must exist by then. Each call hands its completion callback on, and the
 * flow resumes when that callback runs.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>The banners that announce turns, combos and heroes. Each holds its caller's flow until it has gone.</summary>
public sealed class MotivatorRenderer : Component
{
    public MotivatorCharactersRenderer motivatorCharactersRenderer = null!;
    public MotivatorMesassageRenderer motivatorMessageRenderer = null!;

    public void Init()
    {
        CombatManager.Instance.beforeInitRoundWedge.AddWedge(ShowPlayerTurnMotivator);
        CombatManager.Instance.beforeEnemyResolutionWedge.AddWedge(ShowEnemyTurnMotivator);
    }

    public void ShowPlayerTurnMotivator(Action isDoneCallback, object?[] arguments) =>
        motivatorMessageRenderer.ShowPlayerTurnMotivator(isDoneCallback);

    public void ShowEnemyTurnMotivator(Action isDoneCallback, object?[] arguments)
    {
        // An empty enemy squad gets no banner, but the callback must still run or the wedge would
        // wait for ever.
        if (CombatManager.Instance.EnemySquad.members.Count > 0) motivatorMessageRenderer.ShowEnemyTurnMotivator(isDoneCallback);
        else isDoneCallback();
    }

    public void ShowDiceMessageMotivator(Action? isDoneCallback, string? message) =>
        motivatorMessageRenderer.ShowDiceMessageMotivator(isDoneCallback, message);

    public void ShowDice(Dice dice, Action? isDoneCallback) => motivatorCharactersRenderer.ShowDice(dice, isDoneCallback);

    public void ShowCombatActionRenderGroup(CombatActionRendererGroup combatActionRendererGroup, Action? isDoneCallback) =>
        motivatorCharactersRenderer.ShowCombatActionRenderGroup(combatActionRendererGroup, isDoneCallback);
}
