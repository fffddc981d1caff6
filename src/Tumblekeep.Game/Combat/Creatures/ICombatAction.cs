namespace Tumblekeep.Game.Combat;

/// <summary>What the die faces ask of a creature: apply a result, preview it, withdraw the preview, and show it.</summary>
public interface ICombatAction
{
    void LogicAttack(CombatActionResult result);
    void SimulateAttack(CombatActionResult result);
    void RemoveSimulateAttack(CombatActionResult result);
    void VisualAttack(CombatActionResult result, Action? callback);

    void LogicHeal(CombatActionResult result);
    void SimulateHeal(CombatActionResult result);
    void RemoveSimulateHeal(CombatActionResult result);
    void VisualHeal(CombatActionResult result, Action? callback);

    void LogicMeditate(CombatActionResult result);
    void SimulateMeditate(CombatActionResult result);
    void RemoveSimulateMeditate(CombatActionResult result);
    void VisualMeditate(CombatActionResult result, Action? callback);

    void LogicMove(CombatActionResult result);
    void SimulateMove(CombatActionResult result);
    void RemoveSimulateMove(CombatActionResult result);
    void VisualMove(CombatActionResult? result, Action? callback);
}

/// <summary>What an attack can hit: a creature or a blocker.</summary>
public interface IHitable
{
    bool IsDead { get; }

    IHitable LogicHit(CombatActionResult result);

    /// <param name="isDead">Whether this hit was the deadly one; by the time it shows, later hits have been applied too.</param>
    void VisualHit(float amount, bool isCritical, bool isDead, Action? callback);
}
