namespace Tumblekeep.Engine.Animation;

/// <summary>
/// Runs a <see cref="StateGraph"/>. A state is entered at the next step, never inside the call that asked for it, and at most one
/// a step. Triggers stay set until consumed, oldest first. Disabling freezes the animator; deactivating its node resets it.
/// </summary>
public sealed partial class Animator(StateGraph? graph = null) : Component
{
    private readonly List<string> triggers = [];
    private readonly Dictionary<string, float> parameters = [];
    private readonly Dictionary<string, float> stateSpeeds = [];
    private readonly Rig rig = new();
    private StateGraph? graph = graph;
    private Dictionary<GraphState, StateCallback[]>? callbacks;

    /// <summary>Setting another graph makes new callback objects and resets the animator.</summary>
    public StateGraph? Graph
    {
        get => graph;
        set
        {
            if (graph == value) return;
            DestroyCallbacks();
            graph = value;
            Reset();
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The state last entered; empty before the first step.</summary>
    public string StateName => state?.Name ?? "";

    /// <summary>How often the clip has played, growing past 1. A state without a clip is at 1 once entered.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>A state is about to be entered, or the old pose is still blending out.</summary>
    public bool IsInTransition => request != null || fadeElapsed < fadeSeconds;

    public IReadOnlyList<string> PendingTriggers => triggers;

    private Dictionary<GraphState, StateCallback[]> Callbacks =>
        callbacks ??= graph?.States.Values.ToDictionary(each => each, each => each.Callbacks.Select(make => make()).ToArray()) ?? [];

    /// <summary>Setting a trigger that is already set moves it to the back of the line.</summary>
    public void SetTrigger(string name)
    {
        triggers.Remove(name);
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetStateSpeed(string name, float speed) => stateSpeeds[name] = speed;

    public bool HasState(string name) => graph?.States.ContainsKey(name) == true;

    /// <summary>Every state that has a clip, with the clip's length.</summary>
    public IEnumerable<(string Name, float Seconds)> Clips =>
        graph?.States.Values.Where(each => each.Clip != null).Select(each => (each.Name, each.Clip!.Seconds)) ?? [];

    public T? GetCallback<T>() where T : class => GetCallbacks<T>().FirstOrDefault();

    public IEnumerable<T> GetCallbacks<T>() where T : class => Callbacks.Values.SelectMany(each => each).OfType<T>();

    /// <summary>Goes to a state whatever the transitions say. Its pose shows at once; events before the start time are skipped.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        var target = StateNamed(name);
        request = new Request(target, normalizedTime, Fade: 0);
        rig.Bind(Node, target.Clip);
        rig.Apply(normalizedTime, blend: 1);
    }

    /// <summary>Like <see cref="Play"/>, blending from the present pose over a fraction of the new clip's length.</summary>
    public void CrossFade(string name, float fraction)
    {
        var target = StateNamed(name);
        request = new Request(target, StartTime: 0, fraction * (target.Clip?.Seconds ?? 0));
    }

    /// <summary>Drops the state, parameters and triggers, without exit callbacks. The entry state is entered at the next step.</summary>
    public void Reset()
    {
        (state, request, NormalizedTime, fadeSeconds) = (null, null, 0, 0);
        triggers.Clear();
        parameters.Clear();
        rig.Release();
        visit++;
    }

    internal override void OnNodeDeactivated() => Reset();

    protected override void OnDestroy() => DestroyCallbacks();

    private GraphState StateNamed(string name) =>
        graph?.States.GetValueOrDefault(name) ?? throw new ArgumentException($"{Node.Path} has no state '{name}'.");

    private void DestroyCallbacks()
    {
        var old = callbacks;
        callbacks = null;
        foreach (var callback in old?.Values.SelectMany(each => each) ?? [])
            callback.OnDestroy();
    }
}
