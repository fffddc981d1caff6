namespace Tumblekeep.Game.Core;

/// <summary>Starts the game from the first scene.</summary>
public sealed class AppInit : Component
{
    protected override void OnCreate()
    {
        WindowManager.Instance.Init(WindowId.Splash);
        VEXManager.Instance.Init();
    }
}
