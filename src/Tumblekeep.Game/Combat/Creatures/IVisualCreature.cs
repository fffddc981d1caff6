namespace Tumblekeep.Game.Combat;

/// <summary>
/// What a combat creature asks of its figure on the battlefield. Every operation calls its callback exactly once, even when
/// another operation cuts it short: the fight waits for it. A preview is stored under its sender, compared by value.
/// </summary>
public interface IVisualCreature
{
    Sprite? portrait { get; }

    /// <summary>The node that carries the figure.</summary>
    Node go { get; }

    /// <summary>Above the figure, where floating numbers start.</summary>
    Node overTheTopTransform { get; }

    /// <summary>The middle of the figure, where effects land.</summary>
    Node centerTransform { get; }

    /// <param name="pointCallback">Called when the player taps the creature.</param>
    void Init(float maxHP, float maxENR, Element? element, Action? pointCallback, bool inMenu);

    void StartAttacking(Action? doneCallback);

    /// <param name="visualHit">Called once, at the moment the blow lands.</param>
    void Attack(float amount, bool isCritical, Action? visualHit, Action? doneCallback);

    void StartHealing(Action? doneCallback);

    void Heal(float amount, Action? doneCallback);

    void SimulateHeal(object sender, CombatActionResult simulation, Action? doneCallback);

    void RemoveSimulationHeal(object sender, Action? doneCallback);

    void StartMeditation(Action? doneCallback);

    void Meditate(float amount, Action? doneCallback);

    void SimulateMeditate(object sender, CombatActionResult simulation, Action? doneCallback);

    void RemoveSimulationMeditate(object sender, Action? doneCallback);

    void StartMoving(Action? doneCallback);

    void EndMoving(Action? doneCallback);

    void Move(List<Node> to, Action? doneCallback);

    void SimulateMove(object sender, Node simulation, Action? doneCallback);

    void RemoveSimulationMove(object sender, Action? doneCallback);

    void Hit(float amount, bool isCritical, Action? doneCallback);

    void SimulateHit(object sender, CombatActionResult simulation, Action? doneCallback);

    void RemoveSimulationHit(object sender, Action? doneCallback);

    void Die(Action? doneCallback);

    void Victory(Action? doneCallback);

    void ClearSimulations(Action? doneCallback);

    void Select(Action? doneCallback);

    void Unselect(Action? doneCallback);

    void AddStatus(AbstractStatusEffect status, int turns, Action? doneCallback);

    void ReduceTurnsStatus(AbstractStatusEffect status, int turns);

    void RemoveStatus(AbstractStatusEffect status, Action? doneCallback);

    void Highlight();

    void Unhighlight();
}
