namespace Tumblekeep.Game.Tutorial;

/// <summary>Runs actions side by side. Once the independent ones are done it ends the dependent ones, and finishes with the last.</summary>
public sealed class ParallelActionTutorial : AbstractActionTutorial
{
    public AbstractActionTutorial[] actions = [];

    private List<AbstractActionTutorial> independentList = [];
    private List<AbstractActionTutorial> dependentList = [];
    private bool areAllStarted;
    private bool isEnding;

    public override bool NeedsCombat => actions.Any(action => action.NeedsCombat);

    public override void Init()
    {
        base.Init();
        foreach (var action in actions)
            action.Init();
    }

    public override void ForceFinish() => End(independentList);

    public void CheckIndependent()
    {
        if (areAllStarted && !isEnding && independentList.TrueForAll(action => action.IsDone)) FinishDependant();
    }

    public void FinishDependant()
    {
        isEnding = true;
        End(dependentList);
        CheckDependent();
    }

    public void CheckDependent()
    {
        if (isEnding && dependentList.TrueForAll(action => action.IsDone)) ClosePopup();
    }

    public void ClosePopup() => Finish();

    // A child may finish inside its own start, so nothing is judged before all have started.
    protected override void Begin()
    {
        independentList = [.. actions.Where(action => !action.IsDependant)];
        dependentList = [.. actions.Where(action => action.IsDependant)];
        areAllStarted = isEnding = false;
        foreach (var action in actions)
            action.DoAction(action.IsDependant ? CheckDependent : CheckIndependent);
        areAllStarted = true;
        CheckIndependent();
    }

    private static void End(List<AbstractActionTutorial> children)
    {
        foreach (var child in children.Where(child => !child.IsDone))
            child.ForceFinish();
    }
}
