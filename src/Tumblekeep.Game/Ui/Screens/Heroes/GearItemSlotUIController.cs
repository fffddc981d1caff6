/*
 * Shows one recipe piece as worn, ready to equip or missing, and handles a tap on it. The creator
 * sets State first and then calls Init, which derives the marker, frame and tint from it. A tap
 * either equips the piece or sends a message with its name and bonus. Equip leaves State alone and
 * relies on the onEquipped callback to bring the display up to date.
 */
namespace Tumblekeep.Game.Ui;

/// <summary>One piece of a hero's current gear recipe.</summary>
public sealed class GearItemSlotUIController : Component
{
    public enum GearState { NonEquipable, Equipable, Equiped }

    public ItemAmountUIController uiController = null!;
    public Node addMarker = null!;
    public Node wornFrame = null!;
    public Image itemImage = null!;
    public Template starTemplate = null!;
    public Node starContent = null!;
    public bool interactable = true;

    /// <summary>The tint of a piece that is not worn.</summary>
    public Color nonEquipableMaterial;

    public AbstractAudioClip? equipAudio;
    public CentralPopupMessageSender messages = null!;

    /// <summary>Formats that take the piece's name and its bonus.</summary>
    public string wornMessage = "", missingMessage = "";

    private DiceLevels hero = null!;
    private Action? onEquipped;

    public GearState State { get; set; }
    public GearItem GearItem { get; private set; } = null!;

    public void Init(GearItem gearItem, DiceLevels hero, Action onEquipped)
    {
        (GearItem, this.hero, this.onEquipped) = (gearItem, hero, onEquipped);
        // Stars are added without clearing earlier ones, so Init expects a newly instantiated
        // slot.
        for (var star = 0; star < gearItem.level; star++) starTemplate.Instantiate(starContent);
        addMarker.Active = interactable && State == GearState.Equipable;
        wornFrame.Active = State == GearState.Equiped;
        itemImage.Color = State == GearState.Equiped ? Color.White : nonEquipableMaterial;
        uiController.Init(new ItemAmount(gearItem, 1));
    }

    /// <summary>Equips the piece if it can, and otherwise tells the player about it.</summary>
    public void Click()
    {
        var format = State == GearState.Equiped ? wornMessage : missingMessage;
        if (State == GearState.Equipable) Equip();
        else messages.ShowMessage(string.Format(format, GearItem.title, Bonus(GearItem.itemStats)));
    }

    public void Equip()
    {
        // Equip is public and can be called without Click, so it checks the state itself; a
        // refused call changes nothing on the hero.
        if (State != GearState.Equipable)
        {
            Debugger.LogError($"Item {GearItem} is not in equipable state");
            return;
        }

        // Played on the parent, which outlives this slot: in the hero popup the callback below
        // destroys all slots and builds new ones. For that reason the callback also comes last.
        equipAudio?.Play(Node.Parent!);
        hero.EquipItem(new ItemAmount(GearItem, 1));
        onEquipped?.Invoke();
    }

    /// <summary>
    /// Lists only the stats above zero, in this fixed order: hp 12, def 3 and the rest 0 gives "+12
    /// Life, +3 Defence".
    /// </summary>
    private static string Bonus(CombatDiceStats stats)
    {
        (float Value, string Name)[] all =
        [
            (stats.hp, "Life"), (stats.atk, "Attack"), (stats.def, "Defence"),
            (stats.hr, "Healing"), (stats.enr, "Energy"), (stats.emp, "Empower"),
        ];
        return string.Join(", ", all.Where(stat => stat.Value > 0).Select(stat => $"+{stat.Value:F0} {stat.Name}"));
    }
}
