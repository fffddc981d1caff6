/*
 * Ties one slot's die to its model, card, number and camera, and keeps them in line with the
 * player's creature. Init stores what the other methods read, subscribes to the creature's events
 * and adds the roll, select and unselect hooks; StartCamera comes after it, as it needs the slot's
 * node. A roll holds its hook until the face is shown, while a change of target or simulation
 * refreshes the number and the element marks. OnDestroy takes the event handlers off again.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>One of the player's dice in the tray, with its number and its hero's card, drawn by a camera of its own.</summary>
public sealed partial class SlotDiceRenderer : Component, IStep
{
    public Dice3DController dice3DController = null!;
    public CardRenderer cardRenderer = null!;
    public CameraController diceCamera = null!;
    public CameraTarget cameraTarget = null!;
    public Animator animator = null!;
    public TextTweenUIController infoText = null!;
    public Node criticalBadge = null!;

    /// <summary>Only a die that shows this action has element marks.</summary>
    public AbstractCombatAction attackAction = null!;

    public AbstractAudioClip? selectDiceAudio;
    public AbstractAudioClip? unselectDiceAudio;
    public AbstractAudioClip? rollDiceAudio;
    public Vector3 positionOffset;
    public Vector3 rotationOffset;
    public float FOV;

    private AbstractCombatCreature playerCombatCreature = null!;
    private Node cameraRectTransform = null!;
    /// <summary>
    /// Holds one callback at a time; a second SetCriticalBadge replaces one that has not been
    /// reported.
    /// </summary>
    private Action? badgeShownCallback;

    public SlotDice SlotDice { get; private set; } = null!;
    public int SlotDiceIndex { get; private set; }
    public Camera Camera => diceCamera.camera;
    public Node DiceTransform => dice3DController.Node;
    public Dice3DController GetDice3DController => dice3DController;

    /// <summary>
    /// Null while the slot has no current action, so callers that spawn effects from it pass on a
    /// null template.
    /// </summary>
    private CombatActionVisual? FaceLook => SlotDice.currentCombatAction?.visual;

    public void Init(AbstractCombatCreature playerCombatCreature, int slotDiceIndex, SlotDice slotDice, Node rectTransform)
    {
        (this.playerCombatCreature, cameraRectTransform) = (playerCombatCreature, rectTransform);
        (SlotDiceIndex, SlotDice) = (slotDiceIndex, slotDice);
        diceCamera.Node.Name += $" {slotDiceIndex}";
        BindGestures();

        playerCombatCreature.OnAllSelected += OnAllSelectedChange;
        playerCombatCreature.OnLastSpin += OnLastSpin;
        playerCombatCreature.OnTargetChanged += OnTargetChanged;
        // A new simulation can change the die's value just as a new target can, so both events
        // share one handler.
        playerCombatCreature.OnSimulationsChanged += OnTargetChanged;

        dice3DController.Init(slotDice.dice);
        slotDice.afterSpinWedge.AddWedge(DoRoll);
        playerCombatCreature.slotMachine.AddAfterSelectWedge(slotDiceIndex, DoSelect);
        playerCombatCreature.slotMachine.AddAfterUnselectWedge(slotDiceIndex, DoUnselect);
        cardRenderer.Init(slotDice.dice, playerCombatCreature, slotDiceIndex);
        BindStates();
    }

    /// <summary>Frames the die in its slot. Call it once all slots exist, since each new one moves the others.</summary>
    public void StartCamera()
    {
        var slot = cameraRectTransform.ScreenRect(cameraRectTransform.GetInParent<Canvas>()!.Camera!);
        // Applies the offsets and the field of view first, so that the camera is initialized with
        // them in place.
        Step();
        // The viewport is given as fractions of the screen: a slot 192 pixels wide on a screen of
        // 1920 gets a width of 0.1.
        diceCamera.Initialize(cameraTarget.Node, new Rect(slot.Min / Screen.Size, slot.Size / Screen.Size));
    }

    public void Step()
    {
        diceCamera.SetRotationOffset(rotationOffset);
        diceCamera.SetTargetOffset(positionOffset);
        diceCamera.FOV = FOV;
    }

    public CombatActionResult? GetCombatActionResult() => playerCombatCreature.GetResultAt(SlotDiceIndex);

    /// <summary>
    /// The tuple assigns from left to right, so the callback is stored before the badge is switched
    /// and a report made during activation finds it.
    /// </summary>
    public void SetCriticalBadge(bool active, Action? callback) => (badgeShownCallback, criticalBadge.Active) = (callback, active);

    public void CriticalBadgeShown() => Report(ref badgeShownCallback);

    public void UpdateInfoTextWithTween(string prefix, float currentValue, Action? action) =>
        infoText.UpdateCounter(prefix, currentValue, action);

    public void AddValueInfoTextWithTween(string prefix, float addValue, Action? action) => infoText.AddValue(prefix, addValue, action);

    protected override void OnDestroy()
    {
        // The creature is set in Init, so a die destroyed before that has nothing to unsubscribe.
        if (playerCombatCreature == null) return;
        UnbindGestures();
        playerCombatCreature.OnAllSelected -= OnAllSelectedChange;
        playerCombatCreature.OnLastSpin -= OnLastSpin;
        playerCombatCreature.OnTargetChanged -= OnTargetChanged;
        playerCombatCreature.OnSimulationsChanged -= OnTargetChanged;
    }

    private void DoRoll(Action isDone, object?[] arguments)
    {
        rollDiceAudio?.Play(Node);
        // Clears the marks of the previous face before the roll; they are worked out anew once the
        // new face is shown.
        cardRenderer.ResetElementEfectiveness();
        dice3DController.ShowCombatAction(SlotDice.currentCombatAction, () =>
        {
            UpdateElementEfectiveness();
            isDone();
        });
    }

    private void OnTargetChanged()
    {
        if (GetCombatActionResult() is { } result) ShowValue(result);
        UpdateElementEfectiveness();
    }

    private void ShowValue(CombatActionResult result)
    {
        // A blank has no value to show.
        if (result.combatAction == null) return;
        infoText.textUI.Ink = result.combatAction.visual.ActionColor;
        // Round sends halves to the even neighbour, so 16.5 shows as +16 and 17.5 as +18.
        infoText.SetCounter("+", MathF.Round(result.value));
    }

    private void UpdateElementEfectiveness()
    {
        // An attack face without a target keeps the marks it has, since neither branch applies.
        if (SlotDice.currentCombatAction != attackAction) cardRenderer.ResetElementEfectiveness();
        else if (playerCombatCreature.target is { } target) cardRenderer.UpdateElementEfectiveness(target.creature.element);
    }

    private static void Report(ref Action? stored)
    {
        // The field is emptied before the call, so the callback may store a new one without it
        // being wiped, and a repeated report does nothing.
        var callback = stored;
        stored = null;
        callback?.Invoke();
    }
}
