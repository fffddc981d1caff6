namespace Tumblekeep.Game.Meta;

/// <summary>A step that a level runs while its scene loads, or after a loss.</summary>
public abstract class AbstractLevelFlowAction : DataAsset
{
    protected Action? onActionCompleted;

    public void DoAction(Action? onActionCompleted)
    {
        this.onActionCompleted = onActionCompleted;
        Action();
    }

    /// <summary>Does the step, and calls <see cref="onActionCompleted"/> when it is over.</summary>
    protected abstract void Action();
}
