namespace Tumblekeep.Game.Presentation;

// A turn's results are all applied before any is shown, so the bars catch up with them one by one, as each lands.
public sealed partial class GameWindowLogic : IStep
{
    public UITweenEffectController hpUiTweenEffectController = null!;
    public UITweenEffectController energyuiefController = null!;
    public ProgressBarUIController liveBarUiController = null!;
    public ProgressBarUIController energyBarUiController = null!;
    public Template counterHitEffectTemplate = null!;
    public Template counterHealEffectTemplate = null!;

    private bool isAtRest;

    private CombatCreatureStats Stats => playerCombatCreature!.combatStats;

    /// <summary>Passives and statuses change the stats without a step of their own, and the player must decide on true numbers.</summary>
    public void Step()
    {
        var wasAtRest = isAtRest;
        isAtRest = playerCombatCreature.IsAlive() && playerCombatCreature is { IsPlanning: true, IsBusy: false };
        if (!isAtRest) return;

        // The total is dear to compute, and changes only with a cast or between rounds.
        var totalLife = wasAtRest ? liveBarUiController.TotalValue : Stats.TotalHP;
        if (liveBarUiController.TotalValue != totalLife || liveBarUiController.CurrentValue != Math.Min(Stats.CurrentHP, totalLife))
            UpdateLife();
        if (energyBarUiController.CurrentValue != Math.Min(Stats.CurrentENR, energyBarUiController.TotalValue)) UpdateEnergy();
        else if (!wasAtRest) UpdateEnergyRelatedVisual();
    }

    public void UpdateEnergy()
    {
        energyBarUiController.UpdateCounter(Stats.CurrentENR, Stats.TotalENR);
        UpdateEnergyRelatedVisual();
    }

    public void UpdateEnergyRelatedVisual()
    {
        CombatManager.Instance.CurrentLayoutController.UpdatePlayerCost(playerCombatCreature!.LayoutCombatPosition);
        CombatRenderer.Instance.PlayerCombatCreatureRenderer?.UpdateSkillButtons();
    }

    public void UpdateLifeByIncrement(CombatActionResult result) => Raise(liveBarUiController, result.Amount, Stats.CurrentHP);

    public void UpdateEnergyByIncrement(CombatActionResult result)
    {
        Raise(energyBarUiController, result.Amount, Stats.CurrentENR);
        UpdateEnergyRelatedVisual();
    }

    public void ShowLifeEffect() => hpUiTweenEffectController.ShowEffect();

    public void ShowEnergyEffect() => energyuiefController.ShowEffect();

    public void ShowHealCounter(float amount) => ShowCounter(counterHealEffectTemplate, amount);

    private void BindBars(AbstractCombatCreature creature)
    {
        UpdateEnergy();
        liveBarUiController.InitCounter(Stats.CurrentHP, Stats.TotalHP);
        energyBarUiController.InitCounter(Stats.CurrentENR, Stats.TotalENR);
        creature.visualMoveWedge.AddWedge(UpdateEnergyWedge);
        creature.visualBeforeCastingWedge.AddWedge(UpdateEnergyWedge, priority: 0);
        creature.visualHitWedge.AddWedge(UpdateLifeHitWedge);
    }

    private void UpdateLife() => liveBarUiController.UpdateCounter(Stats.CurrentHP, Stats.TotalHP);

    private void UpdateEnergyWedge(Action callback, object?[] arguments)
    {
        // A walk that a die made costs nothing, and must not give away the energy that later dice have yet to bring.
        if (playerCombatCreature!.IsPlanning) UpdateEnergy();
        else UpdateEnergyRelatedVisual();
        callback();
    }

    private void UpdateLifeHitWedge(Action callback, object?[] arguments)
    {
        UpdateLife();
        ShowCounter(counterHitEffectTemplate, -(float)arguments[0]!);
        callback();
    }

    // A bar that has already caught up with a gain must not count it again.
    private static void Raise(ProgressBarUIController bar, float amount, float realValue) =>
        bar.AddValue(Math.Min(amount, realValue - bar.CurrentValue));

    private void ShowCounter(Template counter, float value) => CombatRenderer.Instance.VisualEffectsManager.SpawnCounterEffect(
        counter, playerCombatCreature!.iVisualCreature.overTheTopTransform, CombatRenderer.Instance.CombatCamera, Camera, value, null);
}
