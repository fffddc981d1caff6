/*
 * Keeps the pending heals, energy gains, hits and way-points of a creature apart from its real
 * life and energy, so that a preview can be withdrawn without undoing anything. Heals, energy and
 * hits are stored by sender, while the way-points form one ordered list. Each change first updates
 * the store and then calls an update hook, which a subclass overrides to redraw and which has to
 * invoke the callback it is given.
 */
namespace Tumblekeep.Game.Presentation;

// What the dice kept so far would do to this creature, one preview for each die that sends one.
public abstract partial class AbstractVisualCreature
{
    private const string TraceSwitch = "CombatSimulation";

    private readonly Previews simulatedHeal = new("Heal", "a Simulated Heal, Simulated: {0} ");
    private readonly Previews simulatedMeditate = new("Meditate", "a Simulated Energy, Simulated: {0} ");
    private readonly Previews simulatedHit = new("Hit", "a Hit, Simulated HP: {0}, Is Critical : {1} ", "a Simulated Hit, HP: {0} ");
    private readonly List<Node> simulatedMove = [];

    /// <summary>
    /// Heals and hits are summed before the limits apply, so their order does not matter. With 5 of
    /// 10 life, a heal of 8 and a hit of 2, the sum is 11 and the result 10.
    /// </summary>
    public float simulatedHP => UpTo(currentHP + simulatedHeal.Total - simulatedHit.Total, maxHP);
    public float simulatedENR => UpTo(currentENR + simulatedMeditate.Total, maxENR);
    public IReadOnlyList<Node> SimulatedMove => simulatedMove;

    public void SimulateHeal(object sender, CombatActionResult simulation, Action? doneCallback)
    {
        simulatedHeal.Add(sender, simulation, Node);
        UpdateSimulatedHP(doneCallback);
    }

    public void RemoveSimulationHeal(object sender, Action? doneCallback)
    {
        simulatedHeal.Remove(sender, Node);
        UpdateSimulatedHP(doneCallback);
    }

    public void SimulateMeditate(object sender, CombatActionResult simulation, Action? doneCallback)
    {
        simulatedMeditate.Add(sender, simulation, Node);
        UpdateSimulatedENR(doneCallback);
    }

    public void RemoveSimulationMeditate(object sender, Action? doneCallback)
    {
        simulatedMeditate.Remove(sender, Node);
        UpdateSimulatedENR(doneCallback);
    }

    public void SimulateHit(object sender, CombatActionResult simulation, Action? doneCallback)
    {
        // With haveHitSimulation off nothing is stored, but the hook below still runs, because it
        // is what reports back to the caller.
        if (haveHitSimulation) simulatedHit.Add(sender, simulation, Node);
        UpdateSimulatedHP(doneCallback);
    }

    public void RemoveSimulationHit(object sender, Action? doneCallback)
    {
        if (haveHitSimulation) simulatedHit.Remove(sender, Node);
        UpdateSimulatedHP(doneCallback);
    }

    public void SimulateMove(object sender, Node simulation, Action? doneCallback)
    {
        simulatedMove.Add(simulation);
        if (Debug.Traces(TraceSwitch)) Debug.Log($"{Node} is Adding a Simulated Moving {simulation.Position} steps ", Color.White);
        UpdateSimulationMove(doneCallback);
    }

    /// <summary>Shortens the previewed walk by its last way-point, whichever die asks.</summary>
    public void RemoveSimulationMove(object sender, Action? doneCallback)
    {
        // An empty list is left alone, and the hook still runs so that the caller hears back.
        if (simulatedMove is [.., var last])
        {
            if (Debug.Traces(TraceSwitch))
                Debug.Log($"{sender} is Removing to {Node} a Simulated Move, Simulated: {last.Position} ", Color.White);
            simulatedMove.RemoveAt(simulatedMove.Count - 1);
        }
        UpdateSimulationMove(doneCallback);
    }

    public void ClearSimulations(Action? doneCallback)
    {
        simulatedHeal.Clear();
        simulatedMeditate.Clear();
        simulatedHit.Clear();
        simulatedMove.Clear();
        // The update hooks are not called here, so the subclass must redraw everything it previews
        // in this one call. It gets no callback, since doneCallback is invoked straight after it.
        ClearSimulations();
        doneCallback?.Invoke();
    }

    protected abstract void ClearSimulations();

    protected virtual void UpdateSimulatedHP(Action? doneCallback) => doneCallback?.Invoke();

    protected virtual void UpdateSimulatedENR(Action? doneCallback) => doneCallback?.Invoke();

    protected virtual void UpdateSimulationMove(Action? doneCallback) => doneCallback?.Invoke();

    /// <summary>The previews of one kind. The two texts end its trace lines, and take a result's value and critical flag.</summary>
    private sealed class Previews(string kind, string addedText, string? removedText = null)
    {
        /// <summary>
        /// A sender holds one result of a kind at most: adding again replaces the old one, so the
        /// total never counts a sender twice. The sender given to Remove must equal the one given
        /// to Add.
        /// </summary>
        private readonly Dictionary<object, CombatActionResult> results = [];

        /// <summary>Without critical bonuses, which stay a surprise.</summary>
        public float Total => results.Values.Sum(result => result.Amount);

        public void Add(object sender, CombatActionResult result, Node figure)
        {
            if (results.ContainsKey(sender)) Debug.Log($"One {kind} Simulation was overwrited, that could not be possible");
            results[sender] = result;
            if (Debug.Traces(TraceSwitch)) Trace($"{sender} is Adding to {figure} ", addedText, result);
        }

        public void Remove(object sender, Node figure)
        {
            // Removing a sender that has nothing stored only logs, and the total stays as it was.
            if (!results.Remove(sender, out var result)) Debug.Log($"{sender} has not Simulations on {figure}", Color.Red);
            else if (Debug.Traces(TraceSwitch)) Trace($"{sender} is Removing to {figure} ", removedText ?? addedText, result);
        }

        public void Clear() => results.Clear();

        /// <summary>
        /// Both arguments are passed to each text, and a text that has only {0} ignores the
        /// critical flag.
        /// </summary>
        private static void Trace(string start, string end, CombatActionResult result) =>
            Debug.Log(start + string.Format(end, result.value, result.isCritical), Color.White);
    }
}
