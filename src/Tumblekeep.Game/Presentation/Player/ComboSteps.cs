namespace Tumblekeep.Game.Presentation;

/// <summary>A step of the combo flow. It shows the player's first combo, and passes at once when there is none.</summary>
public abstract class AbstractComboStep : AbstractPlayerStep
{
    protected sealed override void Begin(PlayerCombatCreatureRenderer player)
    {
        if (player.CombatCreature.combatAI is PlayerCombatAI { comboBonus: [var combo, ..] }) Show(player, combo);
        else GoToNextState();
    }

    protected abstract void Show(PlayerCombatCreatureRenderer player, ComboBonus combo);

    protected void ForComboDice(PlayerCombatCreatureRenderer player, ComboBonus combo, Action<SlotDiceRenderer, Action> start) =>
        Await(player.GetCombatActionDices(combo.affectedActions[0]), start);
}

/// <summary>Lights up the dice of the combo.</summary>
public sealed class HighlightComboDices : AbstractComboStep
{
    protected override void Show(PlayerCombatCreatureRenderer player, ComboBonus combo) => ForComboDice(player, combo, (die, lit) =>
        die.SpawnDiceEffects(die.SlotDice.currentCombatAction?.visual.comboHighlightParticles, lit));
}

/// <summary>Counts the dice's numbers up to what the combo makes of them.</summary>
public sealed class DiceValueComboEffect : AbstractComboStep
{
    protected override void Show(PlayerCombatCreatureRenderer player, ComboBonus combo) => ForComboDice(player, combo, (die, counted) =>
    {
        if (die.GetCombatActionResult() is { } result) die.UpdateInfoTextWithTween("+", result.value * result.comboValue, counted);
        else counted();
    });
}

/// <summary>Names the combo on a banner.</summary>
public sealed class DisplayComboText : AbstractComboStep
{
    protected override void Show(PlayerCombatCreatureRenderer player, ComboBonus combo) => player.ShowComboText(combo, GoToNextState);
}

/// <summary>Ends the combo flow, whose graph then gives way to that of the first action.</summary>
public sealed class EndComboActions : AbstractPlayerStep
{
    protected override void Begin(PlayerCombatCreatureRenderer player) => player.EndComboFlow();
}
