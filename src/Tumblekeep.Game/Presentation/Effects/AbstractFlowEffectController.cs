namespace Tumblekeep.Game.Presentation;

public enum TimmingSettings { None, ByTime, ByEffectLife }

/// <summary>An effect with two independent timings: when it reports, and when it is destroyed.</summary>
public abstract class AbstractFlowEffectController : AbstractEffectController
{
    /// <summary>The timings wait for <see cref="StartDestructionSequence"/>.</summary>
    public bool afterCodeEvent;

    public TimmingSettings actionSetting;
    public float timeToActionComplete;
    public TimmingSettings destructionSetting;
    public float timeToDestroyParticle;

    private Routine? actionTiming;

    public virtual void Configure(Action? isDone)
    {
        Init(isDone);
        if (!afterCodeEvent) StartTimings();
    }

    public abstract void StartEffect();

    public abstract bool IsEffectAliveToAction();

    public abstract bool IsEffectAliveToDestroy();

    /// <summary>Calls back at once the use whose report is still to come, for an effect started again before it reported.</summary>
    protected void ReportUnfinishedUse()
    {
        if (actionTiming is not { IsDone: false } timing) return;
        timing.Stop();
        Terminate();
    }

    public void StartDestructionSequence()
    {
        if (afterCodeEvent) StartTimings();
    }

    private void StartTimings()
    {
        if (actionSetting != TimmingSettings.None)
            actionTiming = StartRoutine(After(actionSetting, timeToActionComplete, IsEffectAliveToAction, Terminate));
        if (destructionSetting != TimmingSettings.None)
            StartRoutine(After(destructionSetting, timeToDestroyParticle, IsEffectAliveToDestroy, DestroyEffect));
    }

    private static IEnumerator After(TimmingSettings timing, float seconds, Func<bool> isAlive, Action action)
    {
        yield return timing == TimmingSettings.ByTime ? Wait.Seconds(seconds) : Wait.Until(() => !isAlive());
        action();
    }
}
