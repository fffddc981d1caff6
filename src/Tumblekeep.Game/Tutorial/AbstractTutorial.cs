namespace Tumblekeep.Game.Tutorial;

/// <summary>A running tutorial: waits for its triggers, plays its actions, lets the fight go on and records itself as done.</summary>
public abstract class AbstractTutorial : Component, ILateStep
{
    public const string TRIGGER_STATE = "Triggers";
    public const string ACTION_STATE = "Actions";
    public const string CALLBACK_STATE = "Callbacks";
    public const string EXIT_STATE = "Exit";

    /// <summary>The continuations of the hook chains that ready triggers hold.</summary>
    public readonly List<Action> triggersCallback = [];

    public Animator tutorialStateMachine = null!;
    public List<AbstractTriggerTutorial> triggers = [];
    public AbstractActionTutorial[] actions = [];

    private bool hasJustTriggered;

    public abstract bool CanLoadTutorial { get; }

    /// <summary>Starts, under the scene's "Tutorials" node, those not recorded as done. Returns whether there were any.</summary>
    public static bool StartPending(IEnumerable<Template?> tutorials)
    {
        var pending = tutorials.OfType<Template>().Where(tutorial => !Savegame.Current.tutorials.WasTutorialShowed(tutorial.Name)).ToList();
        foreach (var tutorial in pending)
            tutorial.Instantiate<AbstractTutorial>(Node.Find("Tutorials")).Init(tutorial.Name);
        return pending.Count > 0;
    }

    public void Init(string nameID)
    {
        Node.Name = nameID;
        Init();
    }

    public void Init()
    {
        if (!CanLoadTutorial) return;
        tutorialStateMachine.GetCallback<TutorialTriggersStateMachine>()!.Init(this, TriggersComplete);
        tutorialStateMachine.GetCallback<TutorialActionStateMachine>()!.Init(this, ActionsComplete);
        tutorialStateMachine.GetCallback<TutorialCallbacksStateMachine>()!.Init(this, CallbacksComplete);
        tutorialStateMachine.GetCallback<AbstractTutorialExitStateMachine>()!.Init(this);
        ChangeStateTo(TRIGGER_STATE);
    }

    public void ChangeStateTo(string state) => tutorialStateMachine.SetTrigger(state);

    public void TriggersComplete()
    {
        hasJustTriggered = true;
        ChangeStateTo(ACTION_STATE);
    }

    public void ActionsComplete() => ChangeStateTo(CALLBACK_STATE);

    public void CallbacksComplete() => ChangeStateTo(EXIT_STATE);

    // The actions begin within the frame, or a click could slip in and leave the screen that they are about.
    public void LateStep()
    {
        if (!hasJustTriggered) return;
        hasJustTriggered = false;
        tutorialStateMachine.Evaluate();
    }

    // Not on destruction, which comes at the end of the frame: by then the next scene may be using the same triggers.
    protected override void OnDisable() => triggers.ForEach(trigger => trigger.Disarm());
}

/// <summary>The game's tutorial, recorded as done either when it ends or when its level is won.</summary>
public sealed class VexTutorial : AbstractTutorial
{
    public bool isAutoSave;

    public override bool CanLoadTutorial => true;

    /// <summary>Called for a won level's tutorials, whether they ran or not.</summary>
    public void SaveTutorial()
    {
        if (!isAutoSave) RecordAsDone();
    }

    internal void RecordAsDone()
    {
        Savegame.Current.tutorials.AddTutorial(Node.Name);
        SavedDataManager.SaveNow();
    }
}
