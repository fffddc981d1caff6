namespace Tumblekeep.Game.Core;

/// <summary>What a button does. Its clicks go through the <see cref="InputManager"/>, which may swallow them.</summary>
public abstract class GUIInput : Component
{
    public Button? button;

    public abstract void Action();

    public void OnClick() => InputManager.Instance.RegisterInput(this, isLongPress: false);

    protected override void OnCreate()
    {
        button = Node.Get<Button>();
        if (button == null) Debugger.LogError($"No button component was found on the object {Node.Name}");
    }

    protected override void OnEnable() => button?.Clicked += OnClick;

    protected override void OnDisable() => button?.Clicked -= OnClick;
}
