namespace Tumblekeep.Game.Presentation;

/// <summary>A flow step that works on the player's dice, and so belongs on the player's graphs only.</summary>
public abstract class AbstractPlayerStep : AbstractDiceStep
{
    public sealed override void OnEnter(Animator animator)
    {
        base.OnEnter(animator);
        if (combatCreatureRenderer is PlayerCombatCreatureRenderer player)
        {
            Begin(player);
            return;
        }

        Debug.LogError("There is no player combat creature renderer.");
        GoToNextState();
    }

    protected abstract void Begin(PlayerCombatCreatureRenderer player);
}

/// <summary>Raises all the dice of the group.</summary>
public sealed class SetDiceWaitingForAction : AbstractPlayerStep
{
    public AbstractAudioClip? riseCardClip;

    protected override void Begin(PlayerCombatCreatureRenderer player)
    {
        riseCardClip?.Play(player.Node);
        Await(GroupResults, (die, risen) => player.SetDiceWaitingToAction(die.Index, risen));
    }
}

/// <summary>Shows a banner for each hero of the group.</summary>
public sealed class ShowCharactersMotivator : AbstractPlayerStep
{
    protected override void Begin(PlayerCombatCreatureRenderer player)
    {
        if (player.CurrentCombatActionRenderGroup is { } group) player.ShowMotivator(group, GoToNextState);
        else GoToNextState();
    }
}

/// <summary>Stamps the dice of the group whose results are critical.</summary>
public sealed class SetCriticalBadge : AbstractPlayerStep
{
    protected override void Begin(PlayerCombatCreatureRenderer player) =>
        Await(GroupResults.FindAll(die => die.result.isCritical), (die, shown) => player.SetCriticalBadge(die.Index, shown));
}

/// <summary>Has the current die lunge.</summary>
public sealed class SetDiceToAction : AbstractPlayerStep
{
    protected override void Begin(PlayerCombatCreatureRenderer player) =>
        Await(CurrentResult, (die, lunged) => player.SetDiceToAction(die.Index, lunged));
}

/// <summary>Puts the current die to rest.</summary>
public sealed class SetDiceNonSelected : AbstractPlayerStep
{
    protected override void Begin(PlayerCombatCreatureRenderer player) =>
        Await(CurrentResult, (die, rested) => player.SetDiceAsUsed(die.Index, rested));
}
