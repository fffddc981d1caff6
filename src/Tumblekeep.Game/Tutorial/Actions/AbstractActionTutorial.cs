namespace Tumblekeep.Game.Tutorial;

/// <summary>One thing a tutorial does. The asset holds the state, so it serves one running tutorial at a time.</summary>
public abstract class AbstractActionTutorial : DataAsset
{
    private Action? callback;

    public bool IsDone { get; private set; }

    /// <summary>It does not end by itself, only through <see cref="ForceFinish"/> or when its popup is closed from outside.</summary>
    public virtual bool IsDependant => false;

    public virtual bool NeedsCombat => false;

    public virtual void Init() => (callback, IsDone) = (null, false);

    /// <param name="continuation">Called once, when the action has finished.</param>
    public void DoAction(Action? continuation)
    {
        (callback, IsDone) = (continuation, false);
        Begin();
    }

    public virtual void ForceFinish() => Finish();

    protected abstract void Begin();

    protected void Finish()
    {
        var continuation = callback;
        (callback, IsDone) = (null, true);
        continuation?.Invoke();
    }
}

/// <summary>An action that is over as soon as it has begun.</summary>
public abstract class AbstractInstantActionTutorial : AbstractActionTutorial
{
    protected sealed override void Begin()
    {
        Apply();
        Finish();
    }

    protected abstract void Apply();
}

/// <summary>Reports a step of the first-time experience.</summary>
public sealed class FtueStepActionTutorial : AbstractInstantActionTutorial
{
    public string ftueStep = "";

    /// <summary>An empty step is not reported.</summary>
    public static void Report(string ftueStep)
    {
        if (ftueStep.Length > 0) AnalyticManager.Event<FtueInteractionEvent>().SendEvent(ftueStep);
    }

    protected override void Apply() => Report(ftueStep);
}

/// <summary>Picks the window that the menu opens next. A win sets its own, so this belongs after the win popup has opened.</summary>
public sealed class BlackBoardMenuWindowIdActionTutorial : AbstractInstantActionTutorial
{
    public WindowId windowIdToOverride;

    protected override void Apply() => BlackBoard.Instance.menuWindowId = windowIdToOverride;
}
