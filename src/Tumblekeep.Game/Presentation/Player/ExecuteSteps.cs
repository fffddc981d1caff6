namespace Tumblekeep.Game.Presentation;

/// <summary>Sends the current die's action on its way, with a flash on its face.</summary>
public sealed class ExecuteDiceAction : AbstractPlayerStep
{
    /// <summary>Puts the die to rest afterwards, without holding the flow for it.</summary>
    public bool diceNonSelectedInParallel;

    protected override void Begin(PlayerCombatCreatureRenderer player) => Await(CurrentResult, (die, shown) =>
    {
        player.GetSlotDiceRenderer(die.Index).SpawnSpriteEffects(die.result.combatAction?.visual.actionLaunchedSpriteParticles);
        Execute(die, () =>
        {
            if (diceNonSelectedInParallel) player.SetDiceAsUsed(die.Index, null);
            shown();
        });
    });
}

/// <summary>Shows the current result of a creature whose dice are not on the screen.</summary>
public sealed class ExecuteDiceActionEnemy : AbstractDiceStep
{
    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        Await(CurrentResult, Execute);
    }
}

/// <summary>Shows all the results of the group at once.</summary>
public sealed class ExecuteDiceActionParallel : AbstractDiceStep
{
    public override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        Await(GroupResults, Execute);
    }
}
