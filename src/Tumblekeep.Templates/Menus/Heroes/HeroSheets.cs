/*
 * Builds the sections of a hero's sheet (stats, die faces, skills) and the gear slot, and stores
 * their parts in the view or controller that will fill them. ReadOnly stacks the first three on
 * one panel, and a window with its own layout can call Stats, Faces and Skills one by one. Stats
 * and Skills create no cards; they leave an empty place and the name of a template to fill it
 * with. Faces, in contrast, builds its six dice at once.
 */
namespace Tumblekeep.Templates;

/// <summary>The parts of a close look at a hero, each 920 wide.</summary>
internal static class HeroSheets
{
    public const float Width = 920;

    /// <summary>A panel that only shows: name, stats, faces and skills.</summary>
    public static Node ReadOnly(HeroSheetConfigurator view, out Text name, string ribbon = "ribbon") => Panel(1050, 1350,
        Ribbon("", ribbon).Out(out name).Pin(Anchor.Top, 0, -24),
        Stats(view, "StatCard").At(0, 290),
        Heading("Die faces", Width).At(0, -70),
        Faces(view, values: null).At(0, -175),
        Heading("Skills", Width).At(0, -290),
        Skills(view).At(0, -460));

    public static Node Stats(HeroSheetConfigurator view, string template)
    {
        // The name is plain text that must match a template method, such as StatCard or
        // UpgradeCard, so renaming one of those means changing the callers too.
        view.statCardTemplate = Template.Named(template);
        return Group("Stats").Out(out view.statCardPlaceholder);
    }

    /// <param name="values">Receives a text under each face; null for faces without numbers.</param>
    public static Node Faces(HeroSheetConfigurator view, List<Text>? values) => Row(14, Enumerable.Range(0, 6).Select(_ =>
    {
        // Select is lazy, so this body runs while Row walks the sequence, and walking it twice
        // would add the faces to the lists twice. Six faces of 140 with five gaps of 14 take 910
        // of the 920 width.
        var face = Picture("die-ember", 140, 140).Out(out Image background)
            .Holding(Icon("face-attack", 84).At(-11, 11).Out(out Image symbol));
        // The lists grow in step, so one index means the same face in diceBackgrounds, diceActions
        // and values. Calling Faces again on the same view would append six more entries.
        view.diceBackgrounds.Add(background);
        view.diceActions.Add(symbol);
        // When values is null, the ?. skips its argument as well, so the pill and its label are
        // not even built.
        values?.Add(face.AddChild(Picture("counter-pill", 104, 54).At(-4, -70).Holding(Label("", 32, 76))).GetInChildren<Text>()!);
        return face;
    }));

    public static Node Skills(HeroSheetConfigurator view)
    {
        var row = Row(12).Named("Skills");
        return row.With(view.displayCharacterSkills = new() { content = row, cardTemplate = Template.Named(nameof(SkillCard)) });
    }

    [Template]
    private static Node SkillCard()
    {
        var card = new CharacterSkillUIController();
        // Title and type share a left edge at -93: 60 less half of 306, and -3 less half of 180.
        // Changing a width means moving its centre too. The title may not wrap, because the type
        // line sits right beneath it.
        return Picture("card-skill", 456, 268).With(card).Holding(
            Icon("skill-cinder-arc", 104).At(-156, 60).Out(out card.icon),
            Paragraph("", 36, 306, 48, Palette.Crimson).Aligned(Anchor.Left).At(60, 84).Out(out card.title)
                .Set<Text>(text => (text.Font, text.Wraps) = (Font.Named("heavy"), false)),
            Paragraph("", 26, 180, 36, Palette.Plum).Aligned(Anchor.Left).At(-3, 38).Out(out card.type),
            Picture("counter-pill", 124, 52).At(150, 36).Out(out card.costBadge)
                .Holding(Icon("stat-energy", 40).At(-32, 0), Label("", 30, 58).At(18, 0).Out(out card.cost)),
            Paragraph("", 28, 412, 112, Palette.Sepia).Aligned(Anchor.TopLeft).At(0, -54).Out(out card.description));
    }

    [Template]
    private static Node GearSlot()
    {
        var slot = new GearItemSlotUIController
        {
            uiController = new() { showIcon = true },
            messages = new(),
            starTemplate = Template.Named(nameof(GearStar)),
            nonEquipableMaterial = new Color(0.72f, 0.66f, 0.82f, 0.7f),
            equipAudio = Assets.Get<AbstractAudioClip>("GearEquip"),
            wornMessage = "{0}\n{1}",
            missingMessage = "{0}: {1}\nWin levels to find this piece.",
        };
        // The plus marker sits at 58 with a half width of 30, so it reaches 88 and sticks out 12
        // past the slot's edge at 76.
        var node = Picture("slot-empty", 152, 152).Holding(
            Picture("slot-gear", 152, 152).Out(out slot.wornFrame),
            Icon("gear-blade", 110).At(0, 4).Out(out slot.itemImage),
            Row(-8).At(0, -68).Out(out slot.starContent),
            Picture("button-green", 60, 60).At(58, 58).Holding(Icon("icon-plus", 38).At(0, 3)).Out(out slot.addMarker)
                .Playing(new Clip(1, loops: true).Scale("", (0, 1), (0.5f, 1.15f), (1, 1))));
        // itemImage gets its value only while the tree above is built, so this copy has to come
        // after it; any earlier and the uiController would be handed an unset field.
        slot.uiController.image = slot.itemImage;
        return node.With(slot, slot.uiController, slot.messages).Pressable("Gear Slot", slot.Click);
    }

    [Template]
    private static Node GearStar() => Icon("star-tier", 38);
}
