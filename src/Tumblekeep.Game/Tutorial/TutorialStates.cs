namespace Tumblekeep.Game.Tutorial;

/// <summary>Arms a tutorial's triggers and waits until all are ready.</summary>
public sealed class TutorialTriggersStateMachine : StateCallback
{
    private AbstractTutorial owner = null!;
    private Action allTriggersDone = null!;

    public void Init(AbstractTutorial owner, Action allTriggersDone) => (this.owner, this.allTriggersDone) = (owner, allTriggersDone);

    public override void OnEnter(Animator animator)
    {
        if (owner.triggers.Count == 0) allTriggersDone();
        else InitTriggers();
    }

    public void InitTriggers() => owner.triggers.ForEach(trigger => trigger.Init(CheckTrigger));

    public void CheckTrigger(Action? continuation)
    {
        if (continuation != null) owner.triggersCallback.Add(continuation);
        if (owner.triggers.TrueForAll(trigger => trigger.isReady)) allTriggersDone();
    }
}

/// <summary>Plays a tutorial's actions one after another, once the player can see what they are about.</summary>
public sealed class TutorialActionStateMachine : StateCallback
{
    private AbstractTutorial owner = null!;
    private Action allActionsDone = null!;
    private bool isWaiting;

    // Tutorials share their popups, so those that are due together take turns.
    private static bool IsAnotherActing => World.Local<Turn>().Holder.IsAlive();

    // A held fight can wait for the pause menu or a hero's card to close. A menu's tutorial may well be about a popup.
    private bool IsCovered =>
        WindowManager.Instance.IsOpen(WindowId.LoadingPopup)
        || owner.triggersCallback.Count > 0 && WindowManager.Instance.CurrentPopup != null;

    public void Init(AbstractTutorial owner, Action allActionsDone)
    {
        (this.owner, this.allActionsDone) = (owner, allActionsDone);
        foreach (var action in owner.actions)
            action.Init();
    }

    public override void OnEnter(Animator animator) => isWaiting = true;

    public override void OnStep(Animator animator)
    {
        if (!isWaiting || IsAnotherActing || IsCovered) return;
        isWaiting = false;
        World.Local<Turn>().Holder = owner;
        InitAction(0);
    }

    public void InitAction(int index)
    {
        if (!owner.IsAlive()) return;
        if (index < owner.actions.Length)
        {
            owner.actions[index].DoAction(() => InitAction(index + 1));
            return;
        }

        World.Local<Turn>().Holder = null;
        allActionsDone();
    }

    private sealed class Turn
    {
        public AbstractTutorial? Holder;
    }
}

/// <summary>Lets every hook chain that the triggers held go on.</summary>
public sealed class TutorialCallbacksStateMachine : StateCallback
{
    private AbstractTutorial owner = null!;
    private Action allCallbacksDone = null!;

    public void Init(AbstractTutorial owner, Action allCallbacksDone) => (this.owner, this.allCallbacksDone) = (owner, allCallbacksDone);

    public override void OnEnter(Animator animator)
    {
        foreach (var continuation in owner.triggersCallback.ToArray())
            continuation();
        allCallbacksDone();
    }
}

/// <summary>A tutorial's last state.</summary>
public abstract class AbstractTutorialExitStateMachine : StateCallback
{
    protected AbstractTutorial owner = null!;

    public void Init(AbstractTutorial owner) => this.owner = owner;
}

/// <summary>Records a tutorial that does not wait for its level to be won.</summary>
public sealed class TutorialVeXExitStateMachine : AbstractTutorialExitStateMachine
{
    public override void OnEnter(Animator animator)
    {
        if (owner is VexTutorial { isAutoSave: true } tutorial) tutorial.RecordAsDone();
    }
}
