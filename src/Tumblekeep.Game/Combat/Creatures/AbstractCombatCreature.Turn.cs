namespace Tumblekeep.Game.Combat;

// A round for one creature: spin, think, perhaps spin again, wait for the squad, resolve, wait.
public abstract partial class AbstractCombatCreature
{
    public const string WAIT = "Wait";
    public const string SPIN = "Spin";
    public const string THINK = "Think";
    public const string RESOLVE = "Resolve";

    public readonly WedgeController beforeSpinWedge = new("Combat Creature Before Spin");
    public readonly WedgeController beforeThinkWedge = new("Combat Creature Before Think");

    private CombatCreatureSpin combatCreatureSpin = null!;
    private CombatCreatureDecide combatCreatureThink = null!;
    private bool isSpinRequested;
    private bool isVisualFinished;

    public event Action? OnCombatCreatureWaiting;

    private Action? readyForSolve;

    /// <summary>Takes listeners, but nothing in the game raises it.</summary>
    public event Action? OnCombatCreatureReadyForSolve
    {
        add => readyForSolve += value;
        remove => readyForSolve -= value;
    }
    public event Action? OnLastSpin;

    /// <summary>The creature has done what its squad asked of it.</summary>
    public bool IsReady { get; set; }

    public bool IsSpinnng { get; set; }
    public bool IsThinking { get; set; }

    /// <summary>From the round's reset until the kept dice are applied. Only then may results change and skills be cast.</summary>
    public bool IsPlanning { get; set; }

    /// <summary>A cast or a walk is still being shown, and the turn must not run ahead of it.</summary>
    public bool IsBusy => IsCastUnderWay || isMoving;

    public bool IsLastSpin => slotMachine != null && slotMachine.CurrentSpin == slotMachine.MaxSpin;
    public int RemainingSpin => slotMachine.MaxSpin - slotMachine.CurrentSpin;

    public void Prepare() => IsReady = false;

    /// <summary>Spins the dice that are not kept or, when there is nothing to spin, ends the planning.</summary>
    public void SpinAndDecide()
    {
        if (isSpinRequested) return;
        if (RemainingSpin <= 0 || slotMachine.AreAllSelected) IsReadyToSolve();
        else StartRoutine(ChangeStateToSpin());
    }

    public virtual void SpinFinished()
    {
        IsSpinnng = false;
        if (IsLastSpin) OnLastSpin?.Invoke();
        StartRoutine(ChangeStateToThink());
    }

    public virtual void ThinkFinished(bool moreSpin, bool forceSolve)
    {
        IsThinking = false;
        // What ended the think decides, not who plays now: autoplay may be switched off while the dice it chose are still settling.
        if (forceSolve || !moreSpin && !isSpinRequested) IsReadyToSolve();
        else SpinAndDecide();
    }

    public void IsReadyToSolve()
    {
        Trace("is Ready for Solve");
        ChangeStateToWait();
    }

    public void Resolve()
    {
        Trace("is Resolving");
        isVisualFinished = false;
        animator.SetTrigger(RESOLVE);
    }

    /// <summary>The presentation has shown the turn, though the last hits may still be landing.</summary>
    public void VisualFinished()
    {
        isVisualFinished = true;
        ResolveFinished();
    }

    public void ResolveFinished()
    {
        if (isVisualFinished && pendingVisualHits == 0) ChangeStateToWait();
    }

    private void FlowInit()
    {
        combatCreatureSpin = animator.GetCallback<CombatCreatureSpin>()!;
        combatCreatureSpin.Init(slotMachine, SpinFinished);
        combatCreatureThink = animator.GetCallback<CombatCreatureDecide>()!;
        combatCreatureThink.Init(combatAI, ThinkFinished);
        animator.GetCallback<CombatCreatureResolve>()!.Init(this, VisualFinished, creature.haveActionsAgrupated);
    }

    private IEnumerator ChangeStateToSpin()
    {
        isSpinRequested = true;
        if (IsThinking) combatCreatureThink.CheckReady();
        while (!IsReady && (IsThinking || beforeThinkWedge.isInvoking))
            yield return null;
        isSpinRequested = false;

        // The think may have ended the planning instead, as when the last enemy falls to a skill.
        if (IsReady) yield break;
        IsSpinnng = true;
        animator.SetTrigger(SPIN);
        beforeSpinWedge.InvokeWedges(() =>
        {
            Trace("do a Spin");
            combatCreatureSpin.DoSpin();
        });
    }

    private IEnumerator ChangeStateToThink()
    {
        while (beforeSpinWedge.isInvoking)
            yield return null;

        IsThinking = true;
        animator.SetTrigger(THINK);
        combatCreatureThink.stoped = true;
        beforeThinkWedge.InvokeWedges(() =>
        {
            Trace("is Thinking");
            combatCreatureThink.stoped = false;
        });
    }

    private void ChangeStateToWait()
    {
        Trace("is Waiting");
        animator.SetTrigger(WAIT);
        (IsReady, IsSpinnng, IsThinking) = (true, false, false);
        OnCombatCreatureWaiting?.Invoke();
    }
}
