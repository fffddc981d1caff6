/*
 * Maps a kind of action to the state graph that plays it, by searching a list in order.
 */
namespace Tumblekeep.Game.Presentation;

public sealed class CombatActionAndVisualFlow
{
    public AbstractCombatAction abstractCombatAction = null!;
    public StateGraph visualFlow = null!;
}

/// <summary>Which flow graph shows which kind of action.</summary>
public sealed class CombatCreatureRendererFlowSettings : DataAsset
{
    public List<CombatActionAndVisualFlow> combatActionAndVisualFlows = [];

    public StateGraph? GetVisualFlowForCombatAction(AbstractCombatAction action)
    {
        // The first matching entry wins. A missing entry or an empty graph gives null, on which
        // the renderer shows the group's bare results instead.
        var flow = combatActionAndVisualFlows.Find(entry => entry.abstractCombatAction == action)?.visualFlow;
        if (flow == null) Debug.LogError($"There is no abstract combat action defined in scriptable object that maches: {action}");
        return flow;
    }
}
