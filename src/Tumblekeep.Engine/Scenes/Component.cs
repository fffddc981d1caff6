using System.Collections;

namespace Tumblekeep.Engine.Scenes;

/// <summary>A component that works once a frame, while it is enabled.</summary>
public interface IStep
{
    void Step();
}

/// <summary>A component that works once a frame after everything has moved, just before drawing.</summary>
public interface ILateStep
{
    void LateStep();
}

/// <summary>A behaviour attached to a <see cref="Scenes.Node"/>.</summary>
public abstract class Component
{
    private bool enabled = true;
    private bool isCreated;
    private bool isStarted;
    private bool isDestroyed;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node != null) Refresh();
        }
    }

    /// <summary>Enabled, on a node that is active in the world.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsDestroyed => isDestroyed || Node?.IsDestroyed != false;

    /// <summary>Runs the routine up to its first wait. It ends early if this component is destroyed or its node deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    /// <summary>Calls back after some game time, unless this component is destroyed first.</summary>
    public Tween Delay(float seconds, Action action) => Tween.Delay(Node, seconds, action);

    /// <summary>Takes this component off its node.</summary>
    public void Destroy()
    {
        NotifyDestroy();
        Node.Remove(this);
    }

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Called once, when the node first becomes active. The whole template is wired by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once, after the creation callbacks of the same frame and before this component is first drawn.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    /// <summary>Called at the end of the frame in which the node was destroyed, if it was ever created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal virtual void OnNodeDeactivated() { }

    /// <summary>Brings the life-cycle callbacks in line with the node's activity. Safe to call again from inside them.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isDestroyed && Node.IsActiveInWorld)
        {
            isCreated = true;
            World.Guard(this, static component => component.OnCreate());
        }

        var shouldRun = enabled && !isDestroyed && Node.IsActiveInWorld;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        UpdatePhases(World.Current);
        World.Guard(this, shouldRun ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void NotifyStart()
    {
        if (isStarted || !IsRunning) return;
        isStarted = true;
        World.Guard(this, static component => component.OnStart());
    }

    internal void NotifyPause(bool paused) => World.Guard(this, component => component.OnPause(paused));

    internal void NotifyQuit()
    {
        if (isCreated) World.Guard(this, static component => component.OnQuit());
    }

    internal void NotifyDestroy()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        Refresh();
        if (isCreated) World.Guard(this, static component => component.OnDestroy());
    }

    private void UpdatePhases(World world)
    {
        if (IsRunning && !isStarted) world.Unstarted.Enqueue(this);
        Update(world.Steps, this as IStep);
        Update(world.LateSteps, this as ILateStep);
        Update(world.Layouts, this as ILayout);
        Update(world.Animators, this as Animator);
    }

    private void Update<T>(PhaseList<T> phase, T? member) where T : class
    {
        if (member == null) return;
        if (IsRunning) phase.Add(member);
        else phase.Remove(member);
    }
}
