namespace Tumblekeep.Game.Presentation;

// A loss that the story wants goes on into a cutscene and the map. The fallen party takes its dice with it, so from then on the
// fight is covered with the dark that the cutscene fades in from and out to: nothing of it is seen half cleared away.
public sealed partial class GameWindowLogic
{
    public Node storyVeil = null!;

    private AbstractCombatCreature? coveredOnFall;

    private void CoverOnStoryLoss(AbstractCombatCreature player)
    {
        if (CombatManager.Instance.Level.afterLoseFlowAction == null) return;
        coveredOnFall = player;
        player.visualDieWedge.OnInvokeWedgeFinished += CoverFight;
    }

    private void CoverFight() => storyVeil.Active = true;

    private void UncoverFight()
    {
        coveredOnFall?.visualDieWedge.OnInvokeWedgeFinished -= CoverFight;
        coveredOnFall = null;
        storyVeil.Active = false;
    }
}
