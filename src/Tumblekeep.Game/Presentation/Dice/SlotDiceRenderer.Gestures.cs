namespace Tumblekeep.Game.Presentation;

// What a tap, a swipe and a long press on a die or its card do.
public sealed partial class SlotDiceRenderer
{
    public SlotDiceInput diceInput = null!;
    public SlotDiceInput swipeInput = null!;
    public SlotDiceInput powerUpInput = null!;
    public SlotDiceInput portraitInput = null!;
    public Node skillActivationParticleTransform = null!;
    public Template? skillActivationParticle;

    private SlotDiceInput[] Inputs => [diceInput, swipeInput, powerUpInput, portraitInput];

    private bool IsDeciding => playerCombatCreature is { IsThinking: true, isMoving: false };

    public void SetClickActive(bool active) => diceInput.SetClickActive(active);

    public void SetSwipeActive(bool active) => diceInput.SetSwipeActive(active);

    public void SetSkillInput(bool active)
    {
        powerUpInput.SetClickActive(active);
        Debugger.LogInfo($"Skill input: {active}");
    }

    private void BindGestures()
    {
        // The strip spans the whole tray. In the slot it lies behind every die, instead of covering this one's neighbours.
        swipeInput.Node.SetParent(cameraRectTransform, keepWorld: false);

        diceInput.OnClick += OnClick;
        powerUpInput.OnClick += SkillClick;
        powerUpInput.OnLongPress += PowerUpLongPress;
        portraitInput.OnLongPress += PowerUpLongPress;
        foreach (var input in Inputs)
            input.OnUpwardsDrag += OnDragUpwards;
    }

    // The other areas go with the die.
    private void UnbindGestures() => swipeInput.Node.Destroy();

    private void OnClick()
    {
        if (!IsDeciding || !SlotDice.isReady) return;
        if (SlotDice.isSelected)
        {
            unselectDiceAudio?.Play(Node);
            playerCombatCreature.UnselectCombatActionAt(SlotDiceIndex);
        }
        else
        {
            SelectCombatAction();
        }
    }

    private void SelectCombatAction()
    {
        if (playerCombatCreature.SelectCombatActionAt(SlotDiceIndex) is not { } result) return;
        selectDiceAudio?.Play(Node);

        // Looking for combos has recomputed the result, and the stored one is what will be dealt.
        ShowValue(GetCombatActionResult() ?? result);
    }

    private void OnDragUpwards()
    {
        if (IsDeciding && !playerCombatCreature.IsSpinnng) playerCombatCreature.SpinAndDecide();
    }

    private void SkillClick()
    {
        if (!IsDeciding || !playerCombatCreature.CanLaunchSkill(SlotDiceIndex)) return;
        cardRenderer.SetPowerUpButtonPulsate();
        CombatRenderer.Instance.VisualEffectsManager
            .SpawnInCameraEffectParticle(skillActivationParticle, skillActivationParticleTransform, Camera);
        playerCombatCreature.SelectActiveSkill(SlotDiceIndex, 0, null);
    }

    private void PowerUpLongPress()
    {
        // A press that began in the fight's last second must not open the card over its outcome.
        if (CombatManager.Instance.IsOver) return;
        WindowManager.Instance.NavigateTo(
            WindowId.CharacterDetailGameplayPopup, new WindowViewConfiguration(playerCombatCreature.creature.Party[SlotDiceIndex]));
    }
}
