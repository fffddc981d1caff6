/*
 * Extends the common combat creature with spin reports, combos, gains shown through the combat
 * renderer, and marks on the creature aimed at. PlayerCombatAI finds the combos, and they are read
 * here when bonuses are applied, so combatAI must be a PlayerCombatAI. A spin is reported before
 * the base class handles its end.
 */
namespace Tumblekeep.Game.Combat;

/// <summary>The player's party: one creature for the whole level, whose results are multiplied by combos.</summary>
public sealed partial class PlayerCombatCreature : AbstractCombatCreature
{
    public override void SpinFinished()
    {
        SendAnalyticsStartTurnEvent();
        base.SpinFinished();
    }

    /// <summary>A combo that the settings do not list is worth nothing.</summary>
    public void UpdateWithCombo(CombatActionResult result)
    {
        // When no combo affects the action, comboValue keeps what it held. CheckCombos puts an
        // action kind in one combo at most, so no second match overwrites the first.
        foreach (var combo in ((PlayerCombatAI)combatAI).comboBonus.Where(combo => combo.affectedActions.Contains(result.combatAction!)))
            result.comboValue = Setting.Current.comboSettings.FirstOrDefault(row => row.combo == combo.comboType).percent;
    }

    public override void ShowOnLifeBar(float amount) =>
        CombatRenderer.Instance.PlayerCombatCreatureRenderer?.SkillVisualHeal(null, Gain(amount));

    public override void ShowOnEnergyBar(float amount) =>
        CombatRenderer.Instance.PlayerCombatCreatureRenderer?.SkillVisualMeditate(null, Gain(amount));

    protected override void ApplyBonuses(CombatActionResult result)
    {
        base.ApplyBonuses(result);
        UpdateWithCombo(result);
    }

    protected override void MarkTarget(AbstractCombatCreature aimedAt, bool isMarked)
    {
        if (isMarked) aimedAt.iVisualCreature.Select(null);
        else aimedAt.iVisualCreature.Unselect(null);
    }

    private CombatActionResult Gain(float amount) =>
        new() { value = amount, target = this, worldTransform = iVisualCreature.centerTransform };
}
