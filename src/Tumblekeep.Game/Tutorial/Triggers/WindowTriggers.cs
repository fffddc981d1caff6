/*
 * Starts tutorials from windows being shown or hidden. Arming subscribes a trigger to one of
 * WindowManager's two events. Both handlers lead to OnWindowEvent, which filters by window, asks
 * IsMet, disarms and calls OnMet, which normally fires with no continuation to hold. The menu
 * triggers add a count tied to the saved progression, and the closing one can put off firing until
 * the highlight popup has gone too.
 */
namespace Tumblekeep.Game.Tutorial;

/// <summary>A trigger on a window's showing or hiding. It holds nothing up.</summary>
public abstract class AbstractWindowTrigger : AbstractTriggerTutorial
{
    public WindowId windowId;

    protected abstract bool IsOnHiding { get; }

    public override void Disarm()
    {
        // Both handlers are removed whichever was added, since removing one that is not subscribed
        // does nothing.
        if (!WindowManager.IsInstanceValid) return;
        WindowManager.Instance.OnWindowShown -= WindowManager_Instance_OnWindowShown;
        WindowManager.Instance.OnWindowHidden -= WindowManager_Instance_OnWindowHidden;
    }

    public void WindowManager_Instance_OnWindowShown(Window window) => OnWindowEvent(window);

    public void WindowManager_Instance_OnWindowHidden(Window window) => OnWindowEvent(window);

    protected override void InheritedInit()
    {
        if (IsOnHiding) WindowManager.Instance.OnWindowHidden += WindowManager_Instance_OnWindowHidden;
        else WindowManager.Instance.OnWindowShown += WindowManager_Instance_OnWindowShown;
    }

    /// <summary>Asked once for each showing or hiding of the window, so it may count them.</summary>
    protected virtual bool IsMet() => true;

    protected virtual void OnMet() => Fire(null);

    private void OnWindowEvent(Window window)
    {
        // IsMet comes last because it may count: another window, or a trigger that is already
        // ready, must not advance the counter.
        if (isReady || window.WindowId != windowId || !IsMet()) return;
        // Disarming has to precede OnMet. MenuWindowsCloseTrigger may subscribe again in OnMet,
        // and its Disarm would drop that new wait.
        Disarm();
        OnMet();
    }
}

public sealed class GameWindowsOpenTrigger : AbstractWindowTrigger
{
    protected override bool IsOnHiding => false;
}

public sealed class GameWindowsCloseTrigger : AbstractWindowTrigger
{
    protected override bool IsOnHiding => true;
}

/// <summary>Counts, from 1, only what happens while the given level is the next to be won.</summary>
public abstract class AbstractMenuWindowTrigger : AbstractWindowTrigger
{
    public int mapIndex;
    public int levelIndex;
    public int times = 1;

    private int timeCounter;

    protected override void InheritedInit()
    {
        // Arming again starts the count afresh.
        timeCounter = 0;
        base.InheritedInit();
    }

    protected override bool IsMet()
    {
        var progression = Savegame.Current.progression;
        // The counter moves only when map and level both match. With times = 2, the first matching
        // event makes it 1 and is passed over, and the second makes it 2 and fires.
        return progression.GetCurrentMap() == mapIndex && progression.GetCurrentLevel() == levelIndex && ++timeCounter == times;
    }
}

public sealed class MenuWindowsOpenTrigger : AbstractMenuWindowTrigger
{
    protected override bool IsOnHiding => false;
}

public sealed class MenuWindowsCloseTrigger : AbstractMenuWindowTrigger
{
    /// <summary>Also waits for a guided click that is still open.</summary>
    public bool waitForClosePrevious;

    protected override bool IsOnHiding => true;

    public override void Disarm()
    {
        base.Disarm();
        if (WindowManager.IsInstanceValid) WindowManager.Instance.OnWindowHidden -= WindowManager_Instance_OnHighlightHidden;
    }

    protected override void OnMet()
    {
        if (waitForClosePrevious && WindowManager.Instance.GetActiveWindow(WindowId.HighlightTutorialPopup) != null)
            WindowManager.Instance.OnWindowHidden += WindowManager_Instance_OnHighlightHidden;
        else
            Fire(null);
    }

    private void WindowManager_Instance_OnHighlightHidden(Window window)
    {
        // Other windows may hide meanwhile without ending the wait.
        if (window.WindowId != WindowId.HighlightTutorialPopup) return;
        Disarm();
        Fire(null);
    }
}
