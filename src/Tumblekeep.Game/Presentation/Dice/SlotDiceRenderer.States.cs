/*
 * Drives the die's animator and lets a waiting caller go on once the new look is in place.
 * Callbacks take two routes: the select and unselect hooks store theirs in a field that a state's
 * completion handler reports, while Enter starts a routine that polls the animator. That polling
 * compares a trigger's name with the current state's name, so a constant given to Enter must match
 * both in the graph. BindStates has to run before a hook is used, since it connects the states to
 * their handlers.
 */
namespace Tumblekeep.Game.Presentation;

// A select or unselect hook holds its die until the graph has entered the state that shows the change.
public sealed partial class SlotDiceRenderer
{
    public const string SELECTED_TRIGGER = "Selected";
    public const string READYTOACTION_TRIGGER = "Ready_to_Action";
    public const string NORMAL_TRIGGER = "Normal";
    public const string NONSELECTED_TRIGGER = "Non_Selected";
    public const string USED_TRIGGER = "Used";
    public const string WAITINGTOACTION_TRIGGER = "Waiting_to_Action";
    public const string ACTION_TRIGGER = "Action";

    private Action? OnSelectIsDone;
    private Action? OnUnselectIsDone;

    public void SetWaitingToAction(Action? callback)
    {
        SpawnSpriteEffects(FaceLook?.waitingToActionActionSpriteParticles);
        // Adding a null callback still gives a delegate that is not null, so the routine runs
        // either way: first the callback, if any, then the dice effect.
        Enter(WAITINGTOACTION_TRIGGER, callback + (() => SpawnDiceEffects(SlotDice.dice.visual.waitingToActionParticle, null)));
    }

    public void SetAction(Action? callback) => Enter(ACTION_TRIGGER, callback);

    public void SetUsed(Action? callback) => Enter(USED_TRIGGER, callback);

    public void ResetToNormal(Action? callback)
    {
        // For a selected die, or one already resting in Normal, nothing is triggered and the
        // callback is not run.
        if (!SlotDice.isSelected && !StaysIn(NORMAL_TRIGGER)) Enter(NORMAL_TRIGGER, callback);
    }

    private void BindStates()
    {
        foreach (var state in animator.GetCallbacks<DieState>())
            state.Init(this, state switch
            {
                OnSelectedState or OnReadyToAttackState => OnSelectedCompleted,
                OnUsedState => OnUsedCompleted,
                _ => OnNormalCompleted,
            });
    }

    private void DoSelect(Action isDone, object?[] arguments)
    {
        // Stored before the trigger is set, because the completion handler of the entered state
        // takes it from this field.
        OnSelectIsDone = isDone;
        if (playerCombatCreature.IsLastSpin) ShowReady();
        else ShowPlain(SELECTED_TRIGGER);
    }

    private void DoUnselect(Action isDone, object?[] arguments)
    {
        OnUnselectIsDone = isDone;
        UpdateElementEfectiveness();
        // Outside the last spin, a die already at rest in Normal would not enter it again, so its
        // handler is called directly to release isDone.
        if (playerCombatCreature.IsLastSpin) ShowPlain(NONSELECTED_TRIGGER);
        else if (StaysIn(NORMAL_TRIGGER)) OnNormalCompleted();
        else ShowPlain(NORMAL_TRIGGER);
    }

    private void OnLastSpin()
    {
        if (SlotDice.isSelected) ShowReady();
        else ShowPlain(NONSELECTED_TRIGGER);
    }

    private void OnAllSelectedChange(bool allSelected)
    {
        if (!playerCombatCreature.IsLastSpin)
        {
            if (allSelected) ShowReady();
            else if (SlotDice.isSelected) ShowPlain(SELECTED_TRIGGER);
            else if (!StaysIn(NORMAL_TRIGGER)) ShowPlain(NORMAL_TRIGGER);
        }
        OnTargetChanged();
    }

    private void ShowReady()
    {
        animator.SetTrigger(READYTOACTION_TRIGGER);
        SpawnDiceEffects(FaceLook?.selectedActionDiceParticles, null);
    }

    private void ShowPlain(string trigger)
    {
        animator.SetTrigger(trigger);
        RemoveDiceEffects();
    }

    private void OnSelectedCompleted()
    {
        SpawnSpriteEffects(FaceLook?.selectedActionSpriteParticles);
        // Reporting empties the field, so a later move from selected to ready does not release the
        // same hook twice.
        Report(ref OnSelectIsDone);
    }

    private void OnNormalCompleted()
    {
        RemoveDiceEffects();
        RemoveSpriteEffects();
        Report(ref OnUnselectIsDone);
    }

    private void OnUsedCompleted()
    {
        RemoveDiceEffects();
        Report(ref OnUnselectIsDone);
    }

    /// <summary>Goes to the state of the trigger's name, and calls back once the die has settled there.</summary>
    private void Enter(string state, Action? callback)
    {
        animator.SetTrigger(state);
        if (callback != null) StartRoutine(WaitForState(state, callback));
    }

    private IEnumerator WaitForState(string state, Action callback)
    {
        yield return Wait.Until(() => StaysIn(state) && !animator.IsInTransition);
        callback();
    }

    /// <summary>
    /// A trigger that is set but not yet consumed means the die is about to leave: with state
    /// Normal and one pending trigger this is false.
    /// </summary>
    private bool StaysIn(string state) => animator.StateName == state && animator.PendingTriggers.Count == 0;
}
