namespace Tumblekeep.Templates;
/// <summary>The player's renderer, and the order in which it shows a combo and each kind of action.</summary>
public static class PlayerFlows
{
    private const string Next = AbstractCombatCreatureEffectRenderer.NEXT_STATE_TRIGGER;
    private const string End = AbstractCombatCreatureEffectRenderer.END_ITERATE_TRIGGER;

    [Template]
    public static Node PlayerRenderer()
    {
        var renderer = new PlayerCombatCreatureRenderer
        {
            animator = new Animator(),
            rendererFlowSettings = Assets.Get<CombatCreatureRendererFlowSettings>("PlayerFlows"),
            slotDiceRendererTemplate = Template.Named(nameof(TrayDie.SlotDie)),
            diceRendererOffsetPosition = new Vector3(1000, 0, 0),
            comboFlow = ComboFlow(),
            attackParticleAudioClip = Assets.Get<AbstractAudioClip>("FlightAttack"),
            healParticleAudioClip = Assets.Get<AbstractAudioClip>("FlightHeal"),
            meditateParticleAudioClip = Assets.Get<AbstractAudioClip>("FlightMeditate"),
            empowerParticleAudioClip = Assets.Get<AbstractAudioClip>("FlightEmpower"),
        };
        return new Node("Player renderer").With(renderer.animator, renderer);
    }

    /// <summary>An attack reports as it leaves the die, so each die's coming to rest is what keeps the blows apart.</summary>
    [Template]
    public static StateGraph PlayerAttackFlow() => DieByDie(restsInParallel: false)
        .On(Next, "Act", "Rest")
        .State("Rest", () => new SetDiceNonSelected()).On(Next, "Rest", "Next die")
        .On(Next, "Rise", "Choose")
        .When(IsCombo, "Choose", "Heroes")
        .After("Choose", "Stamp")
        .State("Heroes", () => new ShowCharactersMotivator()).On(Next, "Heroes", "Stamp")
        .State("Stamp", () => new SetCriticalBadge()).On(Next, "Stamp", "Stance");

    [Template]
    public static StateGraph PlayerActionFlow() => DieByDie(restsInParallel: true).On(Next, "Rise", "Stance").On(Next, "Act", "Next die");

    private static StateGraph ComboFlow() => new StateGraph("Idle")
        .On(AbstractCombatCreatureRenderer.START_STATE_TRIGGER, "Idle", "Highlight")
        .State("Highlight", () => new HighlightComboDices()).On(Next, "Highlight", "Count")
        .State("Count", () => new DiceValueComboEffect()).On(Next, "Count", "Name")
        .State("Name", () => new DisplayComboText()).On(Next, "Name", "Done")
        .State("Done", () => new EndComboActions());

    // The battlefield is dimmed around the Keeper while his dice act. Leaves the ways from "Rise" to "Stance" and from "Act" to
    // "Next die" to the caller.
    private static StateGraph DieByDie(bool restsInParallel) => new StateGraph("Idle")
        .On(AbstractCombatCreatureRenderer.START_STATE_TRIGGER, "Idle", "Dim")
        .State("Dim", () => new ShowCombatOverlay()).On(Next, "Dim", "Rise")
        .State("Rise", () => new SetDiceWaitingForAction { riseCardClip = Assets.Get<AbstractAudioClip>("CardRise") })
        .State("Stance", Stance).On(Next, "Stance", "First die")
        .State("First die", () => new CombatCreatureRendererFlowStartIterator()).On(Next, "First die", "Lunge").On(End, "First die", "Brighten")
        .State("Lunge", () => new SetDiceToAction()).On(Next, "Lunge", "Act")
        .State("Act", () => new ExecuteDiceAction { diceNonSelectedInParallel = restsInParallel })
        .State("Next die", () => new CombatCreatureRendererFlowEndIterator()).On(Next, "Next die", "Lunge").On(End, "Next die", "Brighten")
        .State("Brighten", () => new HideCombatOverlay()).On(Next, "Brighten", "Done")
        .State("Done", () => new CombatCreatureRendererEndState());

    private static PlayerCreatureRendererFlowStartIteratorAnimations Stance() => new()
    {
        attackAction = Assets.Get<AbstractCombatAction>("AttackFace"),
        moveAction = Assets.Get<AbstractCombatAction>("MoveFace"),
        healAction = Assets.Get<AbstractCombatAction>("HealFace"),
        meditateAction = Assets.Get<AbstractCombatAction>("MeditateFace"),
    };

    /// <summary>Dice that strike together as a combo are a charge of their heroes, and get their banners, whatever the party's size.</summary>
    private static bool IsCombo(Animator animator) =>
        animator.Node.Require<AbstractCombatCreatureRenderer>() is { CombatCreature.combatAI: PlayerCombatAI ai, CurrentCombatActionRenderGroup: { } group }
        && ai.comboBonus.Exists(combo => combo.affectedActions.Contains(group.group));
}
