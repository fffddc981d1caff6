namespace Tumblekeep.Game.Combat;

/// <summary>
/// A creature's Think state: lets the player or a strategy choose dice, and reports the decision once, when all is still.
/// </summary>
public sealed class CombatCreatureDecide : StateCallback
{
    /// <summary>Neither a strategy nor the last kept die ends the think while this is set.</summary>
    public bool stoped;

    private AbstractCombatAI combatAI = null!;
    private Action<bool, bool> callback = null!;
    private bool isEnded;
    private bool isReported;
    private bool moreSpin;
    private bool forceSolve;

    private SlotMachine Machine => combatAI.slotMachine;

    /// <param name="onDecided">Takes whether to spin again, and whether the planning is over regardless.</param>
    public void Init(AbstractCombatAI record, Action<bool, bool> onDecided) => (combatAI, callback) = (record, onDecided);

    public override void OnEnter(Animator animator)
    {
        if (isEnded || !combatAI.owner.IsLastSpin) return;
        for (var index = 0; index < Machine.SlotDices.Count; index++)
            combatAI.owner.SelectCombatActionAt(index);
        ForceSolve();
    }

    public override void OnStep(Animator animator)
    {
        if (isEnded) ReportWhenStill();
        else if (combatAI.EnemySquad.members.Count == 0) ForceSolve();
        else if (!stoped) Decide();
    }

    // Cleared on the way out, not in: the player may ask for another spin in the frame before the state is entered.
    public override void OnExit(Animator animator) => isEnded = isReported = moreSpin = forceSolve = false;

    /// <summary>Ends the think with the decision as it stands.</summary>
    public void CheckReady()
    {
        isEnded = true;
        ReportWhenStill();
    }

    private void Decide()
    {
        if (combatAI.isAuto || CombatManager.Instance.IsAutoCombat)
        {
            if (!combatAI.owner.IsBusy && Machine.AreAllDiceReady)
                combatAI.AI.MakeSelection(combatAI, Machine.CurrentSpin, Machine.MaxSpin, Answer);
        }
        else if (Machine.AreAllSelected && Machine.AreAllDiceReady)
        {
            ForceSolve();
        }
    }

    private void Answer(bool wantsSpin)
    {
        moreSpin = wantsSpin;
        CheckReady();
    }

    private void ForceSolve()
    {
        forceSolve = true;
        CheckReady();
    }

    private void ReportWhenStill()
    {
        if (isReported || !Machine.AreAllDiceReady || combatAI.owner.IsBusy) return;
        isReported = true;
        if (Debug.Traces("CombatThink")) Debug.Log($"{combatAI.owner} Think: => {Machine}", Color.White);
        callback(moreSpin, forceSolve);
    }
}
