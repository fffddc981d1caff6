namespace Tumblekeep.Game.Tutorial;

/// <summary>Something a tutorial waits for. The asset holds the state, so it serves one running tutorial at a time.</summary>
public abstract class AbstractTriggerTutorial : DataAsset
{
    private Action<Action?>? triggered;

    public bool isReady { get; private set; }

    /// <param name="trigger">Called once, with the continuation of the hook chain that is being held, if any.</param>
    public void Init(Action<Action?> trigger)
    {
        Disarm();
        (triggered, isReady) = (trigger, false);
        InheritedInit();
    }

    /// <summary>Stops listening. Harmless when not armed.</summary>
    public abstract void Disarm();

    /// <summary>Starts listening, and counting afresh.</summary>
    protected abstract void InheritedInit();

    protected void Fire(Action? continuation)
    {
        isReady = true;
        triggered?.Invoke(continuation);
    }
}

/// <summary>
/// A trigger on one of the fight's hook chains. When it fires, the fight stands still until the tutorial's actions are over.
/// </summary>
public abstract class AbstractCombatTrigger : AbstractTriggerTutorial
{
    private WedgeController? chain;

    protected static CombatManager Combat => CombatManager.Instance;

    protected abstract WedgeController? Chain { get; }

    protected virtual int Priority => 1;

    /// <summary>The hook that is put on the chain.</summary>
    protected virtual Wedge Hook => Triggered;

    public override void Disarm()
    {
        chain?.RemoveWedge(Hook);
        chain = null;
    }

    protected override void InheritedInit()
    {
        ResetCounter();
        chain = CombatManager.IsInstanceValid ? Chain : null;
        chain?.AddWedge(Hook, Priority);
    }

    protected virtual void ResetCounter() { }

    /// <summary>Asked once for each pass of the chain, so it may count them.</summary>
    protected abstract bool IsMet(object?[] arguments);

    /// <summary>Asked once, on firing.</summary>
    protected virtual bool LeavesChain() => true;

    public void Triggered(Action continuation, object?[] arguments)
    {
        if (isReady || !IsMet(arguments))
        {
            continuation();
            return;
        }

        if (LeavesChain()) Disarm();
        Fire(continuation);
    }
}
