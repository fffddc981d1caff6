namespace Tumblekeep.Game.Presentation;

/// <summary>Reports on one of the states that open and close the Keeper's walk, at the latest when that state is left.</summary>
public abstract class AbstractMoveStateMachine : StateCallback
{
    private Action? callback;

    /// <summary>Whoever is already waiting is still told.</summary>
    public void SetCallback(Action? report) => callback += report;

    public void EndAnimation()
    {
        var report = callback;
        callback = null;
        report?.Invoke();
    }

    public override void OnExit(Animator animator) => EndAnimation();
}

/// <summary>Reports a little early, so that the walk begins without a pause.</summary>
public sealed class MoveInStateMachine : AbstractMoveStateMachine
{
    public override void OnStep(Animator animator)
    {
        if (animator.NormalizedTime > 0.9f) EndAnimation();
    }
}

public sealed class MoveOutStateMachine : AbstractMoveStateMachine;
