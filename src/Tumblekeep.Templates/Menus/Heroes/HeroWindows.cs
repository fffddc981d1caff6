/*
 * Builds three windows: a scrolling grid of hero cards, a popup for improving one hero, and a
 * shorter popup that only shows one. Each method makes its view first, lets the node tree fill the
 * view's fields through out arguments, and attaches the view to the finished window. The logic
 * object arrives as the callback's argument, which is why buttons are bound to its methods inside
 * the callback. HeroSheets supplies the sections that the two popups share.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>The hero list, and the two popups that show one hero.</summary>
internal static class HeroWindows
{
    [Template("Windows/HeroList")]
    private static Node List()
    {
        // HeroCard is private to HeroCards, so nameof cannot reach it and the name is written out;
        // keep the two in step by hand.
        var view = new HeroListWindowViewConfigurator { cardTemplate = Template.Named("HeroCard") };
        // Four cells of 236 take 944 of the scroller's 980. A scaled card is 212 wide, which
        // leaves 24 between neighbours, and the 366 height leaves room for the name under the
        // card.
        return Overlay<HeroListWindowLogic>(logic =>
        [
            Picture("background-hall").Solid(),
            Dialog("Heroes", 1060, 1500,
                Scroller(980, 1366,
                        Grid(4, 236, 366, 0).Out(out view.content).Set<GridLayout>(grid => grid.Padding = new Vector2(0, 12)))
                    .At(0, -12))
                .At(0, -10),
            Purse().Pin(Anchor.Top, 0, -80),
            Paragraph("Choose a hero to level up, tier up or equip.", 34, 800, 60, Palette.Lilac).Pin(Anchor.Bottom, 70, 104),
            BackButton(logic.Back),
        ]).With(view);
    }

    [Template("Windows/CharacterDetailPopup")]
    private static Node Detail()
    {
        // Keep the space at the end of levelDisplayName: the heading's first text, "Gear set 10",
        // shows the number following straight after it. GearSlot is private to HeroSheets, so it
        // too is named by text.
        var view = new CharacterDetailPopupWindowViewConfigurator
        {
            attackCombatAction = Assets.Get<AbstractCombatAction>("AttackFace"),
            healCombatAction = Assets.Get<AbstractCombatAction>("HealFace"),
            meditateCombatAction = Assets.Get<AbstractCombatAction>("MeditateFace"),
            empowermentCombatAction = Assets.Get<AbstractCombatAction>("EmpowerFace"),
            levelDisplayName = "Gear set ",
            gearSlotTemplate = Template.Named("GearSlot"),
        };
        // Offsets are measured from the middle and depend on each other. Stats stands at 424 and
        // UpgradeCard hangs its 156 high buttons 385 lower, so they end at -39, just above the Die
        // faces heading at -74. In the gear row, three slots of 152 with gaps of 12 reach 240 to
        // each side, and the buttons begin at 252. The inset comes before the panel, so the panel
        // covers its lowest 40.
        return Popup<CharacterDetailPopupWindowLogic>(logic =>
        [
            Picture("panel-inset", 1200, 240).At(0, 900),
            Panel(1050, 1770).At(0, -65),
            Purse().At(-66, 900),
            Group("Corner", CloseButton(logic.Back)).At(500, 926),
            Ribbon("").Out(out view.name).At(0, 770),
            IconButton("Previous", "icon-left", logic.PreviousCharacter, "blue", 108, "PageTurn").At(-420, 764),
            IconButton("Next", "icon-right", logic.NextCharacter, "blue", 108, "PageTurn").At(420, 764),
            Heading("Die faces", HeroSheets.Width).At(0, -74),
            HeroSheets.Faces(view, view.diceStats).At(0, -170),
            Heading("Gear set 10", HeroSheets.Width).At(0, -308).Out(out view.gearLevel),
            Gear(logic, view).At(0, -422),
            Heading("Skills", HeroSheets.Width).At(0, -554),
            HeroSheets.Skills(view).At(0, -724),
            HeroSheets.Stats(view, "UpgradeCard").At(0, 424),
        ]).With(view).WithMessages();
    }

    [Template("Windows/CharacterDetailGameplayPopup")]
    private static Node DetailInCombat()
    {
        var view = new CharacterDetailGameplayPopupWindowViewConfigurator();
        // ReadOnly passes null for the face values, so the dice here carry no numbers, unlike
        // those in Detail, which hands over view.diceStats.
        return Popup<CharacterDetailGameplayPopupWindowLogic>(logic =>
        [
            HeroSheets.ReadOnly(view, out view.characterName).Holding(CloseButton(logic.ClosePopup).At(-56, -30)),
        ]).With(view);
    }

    // Absorb comes up as the last piece goes on, so it stands on the other side of the set from Equip All, out of reach of a
    // second click meant for that one.
    private static Node Gear(CharacterDetailPopupWindowLogic logic, CharacterDetailPopupWindowViewConfigurator view) => Group("Gear",
        Row(12).Out(out view.gearContent),
        GearButton("Equip All", logic.AutoEquip, "blue", "GearEquip").At(-354, 0).Out(out view.autoEquipGearButton),
        GearButton("Absorb", logic.UpdateGearLevel, "gold", "LevelUp").At(354, 0).Out(out view.upgradeGearButton),
        Starburst(Palette.Energy, 20).Out(out view.gearSparkles));

    /// <summary>Narrow enough to stand beside a set of three pieces.</summary>
    private static Node GearButton(string text, Action action, string color, string sound) =>
        BlankButton(text, action, color, 204, 120, Label(text, 40, 176), sound);

    /// <summary>The balances that heroes are improved with.</summary>
    private static Node Purse() => Row(24, Balance("Coins", 290), Balance("Emberglass", 270), Balance("Gems", 270));
}
