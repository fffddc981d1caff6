/*
 * Turns each visual hook of the player's turn into a particle flight from the acting die, and
 * reports to the hook's callback when the flight lands. Attacks fly to the target in the world,
 * heals and meditation to the logos on the display, and empowerment to other dice in the tray. The
 * bars rise on landing, not at launch, so the numbers agree with what the player sees.
 * SkillVisualHeal and SkillVisualMeditate change the display without a flight.
 */
namespace Tumblekeep.Game.Presentation;

// The player's hooks: particles fly from the acting die to what it affects. With nothing to fly, a hook reports at once.
public sealed partial class PlayerCombatCreatureRenderer
{
    public AbstractAudioClip? attackParticleAudioClip;
    public AbstractAudioClip? healParticleAudioClip;
    public AbstractAudioClip? meditateParticleAudioClip;
    public AbstractAudioClip? empowerParticleAudioClip;

    /// <summary>The die whose action is being shown, provided that it aims at something that can be seen.</summary>
    private CombatActionDiceResult? Acting =>
        CurrentCombatActionDiceResult is { result.target.iVisualCreature: not null } current ? current : null;

    /// <summary>
    /// Also needs a live target node, since that is where the flight ends. Every path calls isDone,
    /// because the hook waits for it.
    /// </summary>
    public override void DoVisualAttack(Action isDone, object?[] arguments)
    {
        if (Acting is not { dice.visual.attackParticle: { } flight } acting || !acting.result.worldTransform.IsAlive())
        {
            isDone();
            return;
        }

        attackParticleAudioClip?.Play(Node);
        Fly(flight, acting, acting.result.worldTransform, CombatRenderer.Instance.CombatCamera, () =>
        {
            // The hit is shown on arrival, before isDone lets the hook go on; a heal or meditation
            // shows its hit at launch instead.
            SpawnAttackHitParticles(ResultIn(arguments));
            isDone();
        });
    }

    public override void DoVisualHeal(Action isDone, object?[] arguments)
    {
        if (Acting is not { dice.visual.healParticle: { } flight } acting)
        {
            isDone();
            return;
        }

        SpawnHealHitParticles(ResultIn(arguments));
        healParticleAudioClip?.Play(Node);
        Fly(flight, acting, gameWindowViewConfigurator.hpLogo, gameWindowLogic.Camera, () =>
        {
            // When the arguments carry no result, the flight is still shown and the hook still
            // reports, but the life bar stays as it is.
            if (ResultIn(arguments) is { } result) ShowLifeGain(result);
            isDone();
        });
    }

    public override void DoVisualMeditate(Action isDone, object?[] arguments)
    {
        if (Acting is not { dice.visual.meditateParticle: { } flight } acting)
        {
            isDone();
            return;
        }

        SpawnMeditateHitParticles(ResultIn(arguments));
        meditateParticleAudioClip?.Play(Node);
        Fly(flight, acting, gameWindowViewConfigurator.energyLogo, gameWindowLogic.Camera, () =>
        {
            // Passes null because SkillVisualMeditate never calls back; the line below is what
            // reports, and does so once.
            SkillVisualMeditate(null, arguments);
            isDone();
        });
    }

    public override void DoVisualEmpowerment(Action isDone, object?[] arguments)
    {
        if (Acting is not { dice.visual.empowermentParticle: { } flight, result: var result } acting)
        {
            isDone();
            return;
        }

        empowerParticleAudioClip?.Play(Node);
        // Dice that share the acting die's action are left out, so the particles go only to dice
        // with a different action or none.
        var receivers = slotDiceRenderers.FindAll(die => die.SlotDice.currentCombatAction != result.combatAction);
        // One flight starts for each receiver, and isDone waits until all of them have reported
        // through arrived.
        Steps.Together(receivers, (receiver, arrived) => Fly(flight, acting, receiver.DiceTransform, receiver.Camera, () =>
        {
            // Each receiver gets a flight, but only one with a share in the empowerment counts its
            // number up, and it reports once that tween is done. The others report on landing, as
            // a missing report would hold the hook forever.
            var isFed = result.empowerment.TryGetValue(receiver.SlotDiceIndex, out var share);
            if (isFed) receiver.AddValueInfoTextWithTween("+", share, arrived);
            else arrived();
        }), isDone);
    }

    /// <summary>Shows the casting hero's banner; anything but a hero is refused, and the cast still goes on.</summary>
    public override void DoVisualBeforeCasting(Action isDone, object?[] arguments)
    {
        if (arguments is [Dice dice, ..]) CombatRenderer.Instance.MotivatorRenderer.ShowDice(dice, isDone);
        else
        {
            Debug.LogError($"Invalid cast: the hero about to cast was given as {arguments.FirstOrDefault()?.GetType().Name ?? "nothing"}.");
            isDone();
        }
    }

    /// <summary>
    /// Waits for no animation: it refreshes the move costs around the player's position and reports
    /// at once, if there is anyone to report to.
    /// </summary>
    public override void DoVisualMove(Action? isDone)
    {
        CombatManager.Instance.CurrentLayoutController.UpdatePlayerCost(CombatCreature.LayoutCombatPosition);
        isDone?.Invoke();
    }

    public override void SpawnAttackHitParticles(CombatActionResult? result) => SpawnHit(result, static look => look.attackHitParticle);

    public override void SpawnHealHitParticles(CombatActionResult? result) => SpawnHit(result, static look => look.healHitParticle);

    public override void SpawnMeditateHitParticles(CombatActionResult? result) => SpawnHit(result, static look => look.meditateHitParticle);

    /// <summary>Shows a heal that no die sent, such as a skill's or a pick-up's.</summary>
    /// <remarks>It has the shape of a hook but never calls back.</remarks>
    public void SkillVisualHeal(Action? isDone, params object?[] arguments)
    {
        // A plain amount or an empty list gives no result, so neither the bar nor the floating
        // counter reacts.
        if (ResultIn(arguments) is not { } result) return;
        ShowLifeGain(result);
        gameWindowLogic.ShowHealCounter(result.value);
    }

    public void SkillVisualMeditate(Action? isDone, params object?[] arguments)
    {
        if (ResultIn(arguments) is not { } result) return;
        gameWindowLogic.UpdateEnergyByIncrement(result);
        gameWindowLogic.ShowEnergyEffect();
    }

    private void ShowLifeGain(CombatActionResult result)
    {
        // The bar rises by no more than what separates it from the real life. With the bar at 40,
        // real life at 45 and a result of 10, it gains 5.
        gameWindowLogic.UpdateLifeByIncrement(result);
        gameWindowLogic.ShowLifeEffect();
    }

    /// <summary>
    /// The two ends are seen by different cameras: the start by the die's own, the end by the one
    /// given in seenBy. The result's Index is used as a position in slotDiceRenderers.
    /// </summary>
    private void Fly(Template flight, CombatActionDiceResult from, Node to, Camera seenBy, Action arrived)
    {
        var die = slotDiceRenderers[from.Index];
        CombatRenderer.Instance.VisualEffectsManager
            .SpawnInCameraEffectParticle(flight, die.DiceTransform, die.Camera, to, seenBy, arrived);
    }

    private static void SpawnHit(CombatActionResult? result, Func<DiceVisual, Template?> effectOf)
    {
        // Needs a sending die, an effect in its visuals and a live target node; when one is
        // missing nothing is shown, and no caller waits for it.
        if (result?.GetSenderDice() is { } sender && effectOf(sender.visual) is { } effect && result.worldTransform.IsAlive())
            CombatRenderer.Instance.ShowEffect(effect, result.worldTransform);
    }

    // Skills and passives send a plain amount instead, and update the bars themselves.
    private static CombatActionResult? ResultIn(object?[] arguments) => arguments.FirstOrDefault() as CombatActionResult;
}
