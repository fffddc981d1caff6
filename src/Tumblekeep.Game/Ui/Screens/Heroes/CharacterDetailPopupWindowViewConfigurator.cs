/*
 * Extends the shared hero sheet with the number on each die face and a slot for each piece of the
 * current gear recipe. The hero itself is held by the window logic on the same node, and this view
 * reads it from there each time, so the logic must have its hero before UpdateUI runs. A payload
 * sets that hero in DynamicConfigure; without one, the logic picks it and calls UpdateUI itself.
 * Equipping a piece leads back through ShowGearChange, which rebuilds the whole sheet.
 */
using static Tumblekeep.Game.Ui.GearItemSlotUIController;

namespace Tumblekeep.Game.Ui;

/// <summary>Adds the face values and the gear to a hero's sheet.</summary>
public sealed class CharacterDetailPopupWindowViewConfigurator : HeroSheetConfigurator
{
    public Text name = null!;

    /// <summary>For layouts whose stat card leaves these two out.</summary>
    public Text? hp, defense;

    public List<Text> diceStats = [];
    public AbstractCombatAction healCombatAction = null!, attackCombatAction = null!, meditateCombatAction = null!, empowermentCombatAction = null!;
    public string levelDisplayName = "";
    public Text gearLevel = null!;
    public Node gearContent = null!;
    public Template gearSlotTemplate = null!;
    public Button upgradeGearButton = null!, autoEquipGearButton = null!;
    public ParticleSystem gearSparkles = null!;

    private readonly List<GearItemSlotUIController> gearItemSlotUiControllers = [];
    private CharacterDetailPopupWindowLogic logic = null!;
    private CombatDiceStats combatDiceStats = null!;

    private DiceLevels Hero => logic.diceLevels!;

    public void UpdateUI()
    {
        ShowSheet(Hero, name);
        // ShowSheet has just replaced the stat card, so the handler goes on a new object and
        // doesn't pile up over repeated updates. It refreshes the values alone, leaving the card
        // that raised it in place.
        characterDetailController!.OnUpgraded += ShowValues;
        ShowValues();
        ShowGear();
    }

    public void ShowGearChange()
    {
        UpdateUI();
        gearSparkles.Node.Active = true;
        gearSparkles.Play();
    }

    protected override void StaticConfigure()
    {
        logic = Node.Require<CharacterDetailPopupWindowLogic>();
        gearSparkles.Node.Active = false;
    }

    protected override void DynamicConfigure(WindowViewConfiguration configuration)
    {
        logic.diceLevels = (DiceLevels)configuration.parameters[0]!;
        UpdateUI();
    }

    private void ShowValues()
    {
        // Computed afresh on each call, because an upgrade on the stat card changes the hero's
        // stats without a full UpdateUI. FaceValue reads this field, so it must be set before the
        // loop.
        combatDiceStats = Setting.Current.defaultAttributeFormulas.GetCombatDiceStats(Hero);
        hp?.Value = $"{combatDiceStats.hp:F0}";
        defense?.Value = $"{combatDiceStats.def:F0}";
        // Faces are matched by position, so diceStats needs an entry for each combat action of the
        // archetype.
        foreach (var (face, action) in Hero.dice.archetype.combatActions.Index())
        {
            // A face without a number, such as Move, shows 0.
            diceStats[face].Value = $"{FaceValue(action):F0}";
        }
    }

    private float FaceValue(AbstractCombatAction action) =>
        action == healCombatAction ? combatDiceStats.hr
        : action == meditateCombatAction ? combatDiceStats.enr
        : action == attackCombatAction ? combatDiceStats.atk
        : action == empowermentCombatAction ? combatDiceStats.emp
        : 0;

    private void ShowGear()
    {
        gearItemSlotUiControllers.ForEach(slot => slot.Node.Destroy());
        gearItemSlotUiControllers.Clear();
        var worn = Hero.EquipedGear.ItemsExpanded;
        foreach (var piece in Hero.GearRecipe?.gearItems ?? [])
        {
            var slot = gearSlotTemplate.Instantiate<GearItemSlotUIController>(gearContent);
            // Each match is taken out of the worn list, so duplicates count singly: if a recipe
            // asks for two of a piece and one is worn, the first slot is Equiped and the second
            // depends on whether another is affordable. State is set before Init, which reads it.
            slot.State = worn.Remove(piece) ? GearState.Equiped
                : new ItemAmount(piece, 1).IsAffordable ? GearState.Equipable
                : GearState.NonEquipable;
            slot.Init(piece, Hero, ShowGearChange);
            gearItemSlotUiControllers.Add(slot);
        }

        var isComplete = Hero.IsCurrentRecipeComplete();
        autoEquipGearButton.Interactable = Hero.CanEquipNewItem;
        upgradeGearButton.Node.Active = isComplete;
        autoEquipGearButton.Node.Active = !isComplete;
        // The recipe index counts from zero, so index 0 is shown as 1.
        gearLevel.Value = $"{levelDisplayName}{Hero.currentRecipeIndex + 1}";
    }
}
