namespace Tumblekeep.Game.Combat;

/// <summary>A creature's Spin state: counts the spin, throws the dice and reports when they have all stopped.</summary>
public sealed class CombatCreatureSpin : StateCallback
{
    private SlotMachine slotMachine = null!;
    private Action callback = null!;
    private bool isCounted;
    private bool spinsOnEntry;

    public void Init(SlotMachine machine, Action onStopped) => (slotMachine, callback) = (machine, onStopped);

    public override void OnEnter(Animator animator)
    {
        isCounted = true;
        slotMachine.CurrentSpin++;
        if (spinsOnEntry) DoSpin();
    }

    public override void OnExit(Animator animator) => slotMachine.ReadyWedge.OnInvokeWedgeFinished -= Report;

    /// <summary>Each throw waits for its own entry into the state, so that the spin has been counted by the time the dice stop.</summary>
    public void DoSpin()
    {
        (spinsOnEntry, isCounted) = (!isCounted, false);
        if (spinsOnEntry) return;

        slotMachine.SpinAll(CombatManager.Instance.empowermentAction);
        if (Debug.Traces("CombatSpin")) Debug.Log($"{slotMachine.owner} Spin => {slotMachine}", CombatTrace.Orange);
        if (slotMachine.AreAllDiceReady) Report();
        else slotMachine.ReadyWedge.OnInvokeWedgeFinished += Report;
    }

    private void Report()
    {
        slotMachine.ReadyWedge.OnInvokeWedgeFinished -= Report;
        callback();
    }
}
