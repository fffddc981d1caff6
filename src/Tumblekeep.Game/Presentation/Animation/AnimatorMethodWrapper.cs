namespace Tumblekeep.Game.Presentation;

/// <summary>Lets one animation event run a list of calls that the template wires up.</summary>
public sealed class AnimatorMethodWrapper : Component
{
    public Action? action;

    public void InvokeMethodWrapper() => action?.Invoke();
}
