/*
 * Builds one renderer for each slot die of the player's creature and runs the visual side of a
 * turn. Init makes the dice and their slots on the display, then starts their cameras.
 * RunCombatCreatureRenderFSM keeps the turn's actions, plays the combo graph if there is one, and
 * EndComboFlow hands the kept actions to the base flow. The graph's steps call back into the
 * methods here, addressing dice by their index in the list.
 */
namespace Tumblekeep.Game.Presentation;

/// <summary>Shows the player's turns. It owns the dice in the tray, and plays the combo flow before each turn's actions.</summary>
public sealed partial class PlayerCombatCreatureRenderer : AbstractCombatCreatureRenderer
{
    public Template slotDiceRendererTemplate = null!;

    /// <summary>How far apart the dice stand in the world, each before its own camera.</summary>
    public Vector3 diceRendererOffsetPosition;

    public StateGraph? comboFlow;

    private readonly List<SlotDiceRenderer> slotDiceRenderers = [];
    private GameWindowLogic gameWindowLogic = null!;
    private GameWindowViewConfigurator gameWindowViewConfigurator = null!;
    /// <summary>
    /// Holds the turn's actions while the combo graph plays, since EndComboFlow is called from a
    /// graph step that does not carry them.
    /// </summary>
    private List<CombatActionRendererGroup>? actionsInitialization;

    public IReadOnlyList<SlotDiceRenderer> SlotDiceRenderers => slotDiceRenderers;

    public override void Init(AbstractCombatCreature creature)
    {
        base.Init(creature);
        CombatManager.Instance.OnInitRound += UpdateSkillButtons;

        // The combat window must already be the current one, because the dice below get their
        // slots from its logic.
        var window = WindowManager.Instance.CurrentWindow;
        gameWindowLogic = window.GetWindowLogic<GameWindowLogic>()!;
        gameWindowViewConfigurator = window.GetWindowViewConfigurator<GameWindowViewConfigurator>()!;

        // Dice are added in slot order, so a die's place in slotDiceRenderers equals its slot
        // index, which the lookups by index depend on.
        foreach (var (index, slotDice) in creature.slotMachine.SlotDices.Index())
            CreateSlotDiceRenderer(index, slotDice);
        // Cameras start only after the last slot is added, because each new slot can narrow the
        // gap and shift the earlier ones. With a layout 600 wide, slots of 100 and a widest gap of
        // 80, three dice stand 80 apart, four 50 and five 20.
        slotDiceRenderers.ForEach(die => die.StartCamera());
    }

    public override void RunCombatCreatureRenderFSM(List<CombatActionRendererGroup>? actions, Action? isDone)
    {
        (allActionsCompleted, actionsInitialization) = (isDone, actions);
        // Dice left unselected go to rest before any flow starts; the null callback means that
        // nothing waits for them.
        foreach (var die in slotDiceRenderers.Where(die => !die.SlotDice.isSelected))
            die.SetUsed(null);

        // A combo graph has to reach a step that calls EndComboFlow, or the turn's actions never
        // start.
        if (comboFlow == null) EndComboFlow();
        else StartFlow(comboFlow);
    }

    public void EndComboFlow()
    {
        Debugger.LogVerbose("End combo flow");
        StartCombatActionsFlow(actionsInitialization);
    }

    public void ShowComboText(ComboBonus combo, Action callback)
    {
        Debugger.LogVerbose("Show combo text");
        var row = Array.Find(Setting.Current.comboSettings, setting => setting.combo == combo.comboType);
        CombatRenderer.Instance.MotivatorRenderer.ShowDiceMessageMotivator(callback, row.displayName);
    }

    public void ShowMotivator(CombatActionRendererGroup group, Action callback) =>
        CombatRenderer.Instance.MotivatorRenderer.ShowCombatActionRenderGroup(group, callback);

    public SlotDiceRenderer GetSlotDiceRenderer(int index) => slotDiceRenderers[index];

    /// <summary>
    /// Several dice may feed one action, so this returns all of them, or an empty list when none
    /// has it.
    /// </summary>
    public List<SlotDiceRenderer> GetCombatActionDices(AbstractCombatAction action) =>
        slotDiceRenderers.FindAll(die => die.SlotDice.currentCombatAction == action);

    public void SetDiceWaitingToAction(int index, Action? callback) => slotDiceRenderers[index].SetWaitingToAction(callback);

    public void SetDiceToAction(int index, Action? callback) => slotDiceRenderers[index].SetAction(callback);

    public void SetCriticalBadge(int index, Action? callback) => slotDiceRenderers[index].SetCriticalBadge(true, callback);

    /// <summary>
    /// The callback follows only the move to rest; the critical badge is taken off alongside
    /// without being waited for.
    /// </summary>
    public void SetDiceAsUsed(int index, Action? callback)
    {
        slotDiceRenderers[index].SetUsed(callback);
        slotDiceRenderers[index].SetCriticalBadge(false, null);
    }

    /// <summary>
    /// Runs at the start of each round and whenever the display refreshes what depends on energy.
    /// </summary>
    public void UpdateSkillButtons() => slotDiceRenderers.ForEach(static die => die.cardRenderer.UpdateSkillCounter());

    public void SetDicesClickActive(bool active, IEnumerable<int> indices) => DiceAt(indices).ForEach(die => die.SetClickActive(active));

    public void SetDicesSwipeActive(bool active, IEnumerable<int> indices) => DiceAt(indices).ForEach(die => die.SetSwipeActive(active));

    /// <summary>Told when a skill's effect on the dice begins. The tray has no look of its own for that.</summary>
    public void AddSlotMachineRendererEffect(Node effect) { }

    public void RemoveSlotMachineRendererEffect(Node effect) { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Undoes the subscription made in Init, and checks first because the manager may be
        // destroyed before this renderer.
        if (CombatManager.IsInstanceValid) CombatManager.Instance.OnInitRound -= UpdateSkillButtons;
    }

    /// <summary>
    /// Unknown indices and destroyed dice are passed over quietly, whereas the lookups by position
    /// throw on a bad index.
    /// </summary>
    private List<SlotDiceRenderer> DiceAt(IEnumerable<int> indices) =>
        slotDiceRenderers.FindAll(die => die.IsAlive() && indices.Contains(die.SlotDiceIndex));

    private void CreateSlotDiceRenderer(int index, SlotDice slotDice)
    {
        var die = slotDiceRendererTemplate.Instantiate<SlotDiceRenderer>(Node);
        die.Node.Name += $" {index}";
        die.Node.Position = diceRendererOffsetPosition * index;
        // The slot is created here, already laid out, and handed to the die.
        die.Init(CombatCreature, index, slotDice, gameWindowLogic.CreateSlotDiceUI());
        slotDiceRenderers.Add(die);
    }
}
