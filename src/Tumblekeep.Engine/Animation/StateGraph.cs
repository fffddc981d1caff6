namespace Tumblekeep.Engine.Animation;

/// <summary>Code that runs while an <see cref="Animator"/> is in a state. Each animator has its own objects.</summary>
public abstract class StateCallback
{
    public virtual void OnEnter(Animator animator) { }

    public virtual void OnStep(Animator animator) { }

    public virtual void OnExit(Animator animator) { }

    /// <summary>Called when the animator is destroyed or given another graph.</summary>
    public virtual void OnDestroy() { }
}

/// <summary>States, each with an optional clip and callbacks, and the transitions between them. Naming a state declares it.</summary>
public sealed class StateGraph
{
    /// <summary>As the source of a transition: every state, the destination included.</summary>
    public const string Any = "*";

    public StateGraph(string entry) => Entry = Declare(entry);

    internal GraphState Entry { get; }
    internal Dictionary<string, GraphState> States { get; } = [];
    internal List<Transition> Transitions { get; } = [];

    /// <summary>A graph that just plays one clip.</summary>
    public static StateGraph Playing(Clip clip) => new StateGraph("Play").State("Play", clip);

    public StateGraph State(string name, params Func<StateCallback>[] callbacks)
    {
        Declare(name).Callbacks.AddRange(callbacks);
        return this;
    }

    public StateGraph State(string name, Clip clip, params Func<StateCallback>[] callbacks)
    {
        Declare(name).Clip = clip;
        return State(name, callbacks);
    }

    /// <summary>A transition that consumes a trigger. It leads to the state of the trigger's name unless told otherwise.</summary>
    /// <param name="fade">Seconds over which the old pose blends into the new clip.</param>
    public StateGraph On(string trigger, string from, string? to = null, float fade = 0) =>
        Add(new Transition(from, Declare(to ?? trigger), fade) { Trigger = trigger });

    /// <summary>A transition taken while a condition on the animator's parameters holds.</summary>
    public StateGraph When(Func<Animator, bool> condition, string from, string to, float fade = 0) =>
        Add(new Transition(from, Declare(to), fade) { Condition = condition });

    /// <summary>A transition taken when the state's clip has played through, or at the next step if it has none.</summary>
    public StateGraph After(string from, string to, float fade = 0) =>
        When(static animator => animator.NormalizedTime >= 1, from, to, fade);

    private StateGraph Add(Transition transition)
    {
        if (transition.From != Any) Declare(transition.From);
        Transitions.Add(transition);
        return this;
    }

    private GraphState Declare(string name)
    {
        if (!States.TryGetValue(name, out var state)) States[name] = state = new GraphState(name);
        return state;
    }
}

internal sealed class GraphState(string name)
{
    public string Name => name;
    public Clip? Clip { get; set; }
    public List<Func<StateCallback>> Callbacks { get; } = [];
}

internal sealed record Transition(string From, GraphState To, float Fade)
{
    public string? Trigger { get; init; }
    public Func<Animator, bool>? Condition { get; init; }

    public bool Leaves(GraphState state) => From == state.Name || From == StateGraph.Any && (Trigger != null || To != state);
}
