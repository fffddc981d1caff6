namespace Tumblekeep.Game.Core;

/// <summary>Loads the menu and game scenes behind the loading popup, and says when a fight may begin.</summary>
public sealed class LoadManager : Component
{
    private SceneLoad? sceneLoadAsyncOperation;
    private string? sceneToLoad;

    /// <summary>Raised when nothing covers the game scene any more.</summary>
    public event Action? OnLoadProcessCompleted;

    public bool IsLoadingLevelFlowAction =>
        sceneToLoad == VEXManager.GAME_SCENE && BlackBoard.Instance.level?.afterLoadLevelFlowAction != null;

    public bool IsSceneLoading => sceneLoadAsyncOperation is { IsDone: false };

    public bool HasLoadingOrVideoPopup =>
        WindowManager.Instance.IsOpen(WindowId.LoadingPopup) || WindowManager.Instance.IsOpen(WindowId.VideoPlayerPopup);

    /// <summary>What the loading popup needs to go to the menu scene.</summary>
    public static WindowViewConfiguration MenuPayload() => new(VEXManager.MENU_SCENE, Setting.Current.loadingMintTimeToShowFromMenu);

    /// <summary>What the loading popup needs to go to the blackboard's level.</summary>
    public static WindowViewConfiguration GamePayload() => new(VEXManager.GAME_SCENE, Setting.Current.loadingMintTimeToShowFromGame);

    public void LoadSceneAsync(string sceneToLoad)
    {
        this.sceneToLoad = sceneToLoad;
        sceneLoadAsyncOperation = World.Current.Scenes.LoadAsync(sceneToLoad);
        if (!IsLoadingLevelFlowAction) return;
        sceneLoadAsyncOperation.AllowActivation = false;
        StartRoutine(CheckLoadingComplete(sceneLoadAsyncOperation));
    }

    /// <summary>Lets a scene that was held for the level's after-load action take over.</summary>
    public void ActivateScene() => sceneLoadAsyncOperation?.AllowActivation = true;

    /// <summary>The first wave is built. With an after-load action, that action ends the loading instead.</summary>
    public void CombatSceneReady()
    {
        if (IsLoadingLevelFlowAction) return;
        WindowManager.Instance.OnWindowHidden += OnWindowHidden;
        CloseLoadingPopup();
    }

    public void MenuReady() => CloseLoadingPopup();

    // Not queued: the window manager refuses every other request while one for a loading popup waits in its queue.
    private void CloseLoadingPopup() => StartRoutine(CloseWhenReady());

    private static IEnumerator CloseWhenReady()
    {
        var windows = WindowManager.Instance;
        while (!windows.IsReady) yield return null;
        if (windows.IsOpen(WindowId.LoadingPopup)) windows.ClosePopup(WindowId.LoadingPopup);
    }

    private IEnumerator CheckLoadingComplete(SceneLoad load)
    {
        while (load.Progress < 0.9f) yield return null;
        BlackBoard.Instance.level!.afterLoadLevelFlowAction!.DoAction(() => OnLoadProcessCompleted?.Invoke());
    }

    private void OnWindowHidden(Window window)
    {
        if (window.WindowId != WindowId.LoadingPopup) return;
        WindowManager.Instance.OnWindowHidden -= OnWindowHidden;
        OnLoadProcessCompleted?.Invoke();
    }
}
