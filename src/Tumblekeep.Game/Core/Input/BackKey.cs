namespace Tumblekeep.Game.Core;

/// <summary>Hands the back key to the input gate.</summary>
public sealed class BackKey : Component
{
    protected override void OnEnable() => World.Current.Input.BackPressed += Press;

    protected override void OnDisable() => World.Current.Input.BackPressed -= Press;

    private void Press() => InputManager.Instance.RegisterBack();
}
