namespace Tumblekeep.Game.Presentation;

/// <summary>An effect made for one use: it reports its action point and then removes itself.</summary>
public abstract class AbstractEffectController : Component
{
    public bool nonDestructible;

    protected Action? completeAction;

    public void Init(Action? isDone) => completeAction = isDone;

    public void Terminate() => completeAction?.Invoke();

    public void DestroyEffect()
    {
        if (!nonDestructible) Node.Destroy();
    }
}
