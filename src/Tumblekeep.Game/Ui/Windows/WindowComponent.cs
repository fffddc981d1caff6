/*
 * Records the routines and delayed calls started through it, so that StopPendingWork, run when the
 * window is put away, can end them if the settings ask for it.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>A component on a window's root whose routines and delayed calls may end with each showing.</summary>
public abstract class WindowComponent : Component
{
    private readonly List<Routine> routines = [];
    private readonly List<Tween> delayedCalls = [];

    /// <summary>Set from the first showing on.</summary>
    public Window Window { get; protected set; } = null!;

    /// <summary>
    /// Hides the base method; a call through a Component reference would go unrecorded.
    /// </summary>
    public new Routine StartRoutine(IEnumerator steps)
    {
        // Finished routines are dropped at each start, which keeps the list from growing over many
        // showings.
        routines.RemoveAll(static routine => routine.IsDone);
        var started = base.StartRoutine(steps);
        routines.Add(started);
        return started;
    }

    public new Tween Delay(float seconds, Action action)
    {
        delayedCalls.RemoveAll(static call => !call.IsPlaying);
        delayedCalls.Add(base.Delay(seconds, action));
        return delayedCalls[^1];
    }

    private protected void StopPendingWork(string logPrefix)
    {
        // If the settings are null, neither pattern matches and pending work runs on.
        var settings = WindowManagerSettingsManager.Settings;
        if (settings is { stopAllRoutines: true })
        {
            Debugger.LogInfo($"{logPrefix}Stopping all routines.");
            routines.ForEach(routine => routine.Stop());
        }

        if (settings is { cancelAllDelayedCalls: true })
        {
            Debugger.LogInfo($"{logPrefix}Cancelling all delayed calls.");
            delayedCalls.ForEach(call => call.Kill());
        }
    }
}
