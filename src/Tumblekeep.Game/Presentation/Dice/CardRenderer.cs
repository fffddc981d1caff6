/*
 * Shows how a die's element fares against the target and whether its hero's skill can be used.
 * Init hooks the card into the fight, after which the start of a round, the step before the
 * player's resolution, meditating and casting each lead to UpdateSkillCounter. That method reads
 * energy and launch state afresh through UpdateSkillData, then sets the bar, the button and the
 * button's animation. SetTriggerSecure is the one way to that animation, for this class and for
 * callers of the public SetPowerUpButton methods.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>The hero's card under a die: portrait, marks for how its element fares against the target, and the skill button.</summary>
public sealed class CardRenderer : Component, IStep
{
    public const string PULSATE_TRIGGER = "Pulsate";
    public const string IDLE_TRIGGER = "Idle";
    public const string NONUSABLE_TRIGGER = "NonUsable";

    public bool lookAtCamera;
    public Node? lookAtTarget;
    public Image characterBackground = null!;
    public Image character = null!;
    public Image stroke = null!;
    public Image element = null!;
    public Node stronger = null!;
    public Node weaker = null!;
    public Node powerUpButton = null!;
    public Animator powerUpAnimator = null!;
    public Image powerUpBar = null!;
    public Node powerUpBackground = null!;
    public Text skillCostText = null!;

    private Dice dice = null!;
    private AbstractCombatCreature playerCombatCreature = null!;
    private int slotDiceIndex;
    private float skillPercentage;
    private bool wasSkillLaunched;
    /// <summary>
    /// False until the first round starts, so a charged button is shown as unusable before that.
    /// </summary>
    private bool playerTurn;

    /// <summary>
    /// Only the first active skill counts; a die without one has no button.
    /// </summary>
    private AbstractActiveSkill? Skill => dice.ActiveSkills.FirstOrDefault();
    private bool IsSkillCharged => skillPercentage >= 1;

    public void Init(Dice dice, AbstractCombatCreature playerCombatCreature, int slotDiceIndex)
    {
        CombatManager.Instance.beforePlayerResolutionWedge.AddWedge(EnemyTurn);
        CombatManager.Instance.OnInitRound += PlayerTurn;

        var look = dice.element.visual;
        (character.Sprite, characterBackground.Sprite) = (dice.visual.portraitSmall, look.backgroundCard);
        (stroke.Sprite, element.Sprite) = (look.boxCard, look.icon);
        (this.dice, this.playerCombatCreature, this.slotDiceIndex) = (dice, playerCombatCreature, slotDiceIndex);

        playerCombatCreature.visualMeditateWedge.AddWedge(UpdateSkillCounterWedge);
        playerCombatCreature.visualCastingWedge.AddWedge(UpdateSkillCounterWedge);
        // Needs the die, the creature and the slot index stored above.
        UpdateSkillCounter();
    }

    public void Step()
    {
        // A target that is missing or destroyed leaves the card turned as it was.
        if (lookAtCamera && lookAtTarget.IsAlive()) Node.LookAt(lookAtTarget.Position);
    }

    public void UpdateSkillCounter()
    {
        if (Skill is not { } skill)
        {
            skillCostText.Node.Active = powerUpButton.Active = powerUpBackground.Active = powerUpBar.Node.Active = false;
            return;
        }

        UpdateSkillData(skill);
        skillCostText.Value = $"{skill.skillCost}";
        powerUpBar.Fill = skillPercentage;
        powerUpButton.Active = IsSkillCharged;
        // An uncharged button has just been switched off, so its animator is left alone.
        if (!IsSkillCharged) return;
        // Being charged is not enough: it must be the player's turn, the skill not yet launched,
        // and no status in the way of casting. Otherwise the button stays visible but is shown as
        // unusable.
        if (playerTurn && !wasSkillLaunched && playerCombatCreature.statusEffects.CanCast) SetPowerUpButtonIdle();
        else SetPowerUpButtonNonUsable();
    }

    /// <summary>
    /// Differs from UpdateSkillCounter in hiding the button once the skill is launched, and leaves
    /// cost, bar and animation as they are.
    /// </summary>
    public void CheckSkillButtonActive()
    {
        if (Skill is not { } skill) return;
        UpdateSkillData(skill);
        powerUpButton.Active = IsSkillCharged && !wasSkillLaunched;
    }

    public void SetPowerUpButtonIdle() => SetTriggerSecure(IDLE_TRIGGER);

    public void SetPowerUpButtonNonUsable() => SetTriggerSecure(NONUSABLE_TRIGGER);

    public void SetPowerUpButtonPulsate() => SetTriggerSecure(PULSATE_TRIGGER);

    public void UpdateElementEfectiveness(Element? otherElement)
    {
        // Without an element to compare, the marks keep their last state; ResetElementEfectiveness
        // is what clears them.
        if (otherElement == null)
        {
            Debug.Log("Other Element is null");
            return;
        }

        stronger.Active = dice.element.IsStrongOver(otherElement);
        // Strength wins, so at most one of the two marks is lit.
        weaker.Active = !stronger.Active && dice.element.IsWeakOver(otherElement);
    }

    public void ResetElementEfectiveness() => stronger.Active = weaker.Active = false;

    protected override void OnDestroy()
    {
        // The manager can be gone before the card when a scene closes.
        if (CombatManager.IsInstanceValid) CombatManager.Instance.OnInitRound -= PlayerTurn;
    }

    private void PlayerTurn()
    {
        playerTurn = true;
        UpdateSkillCounter();
    }

    private void EnemyTurn(Action callback, object?[] arguments)
    {
        playerTurn = false;
        UpdateSkillCounterWedge(callback, arguments);
    }

    /// <summary>
    /// Whoever runs the wedge is handed control back through the callback, so it must be called on
    /// every path.
    /// </summary>
    private void UpdateSkillCounterWedge(Action callback, object?[] arguments)
    {
        UpdateSkillCounter();
        callback();
    }

    private void UpdateSkillData(AbstractActiveSkill skill)
    {
        // A cost of 0 counts as charged and avoids a division by zero. Surplus energy is cut off:
        // 6 against a cost of 4 gives 1, not 1.5.
        skillPercentage = skill.skillCost > 0 ? Math.Clamp(playerCombatCreature.combatStats.CurrentENR / skill.skillCost, 0, 1) : 1;
        wasSkillLaunched = playerCombatCreature.WasSkillLaunched(slotDiceIndex);
    }

    // Each state bears the name of its trigger. Only the latest request counts, or an earlier one could undo it a frame later.
    private void SetTriggerSecure(string trigger)
    {
        powerUpAnimator.ResetTrigger(IDLE_TRIGGER);
        powerUpAnimator.ResetTrigger(NONUSABLE_TRIGGER);
        // A state already showing is not triggered again. If Idle shows while NonUsable is
        // pending, asking for Idle just drops the pending trigger.
        if (powerUpAnimator.StateName != trigger) powerUpAnimator.SetTrigger(trigger);
    }
}
