/*
 * Builds the screen in front of the shrine, the popup with the two summoning offers and the popup
 * that presents a new hero. The screen marks out where the die is seen and gives the logic its
 * camera settings. Each offer pairs a summon behaviour with its price, and passes the price's item
 * to the logic to say which summoning was chosen. Scenery and animation live in SummonScenery; the
 * two meet in the DieHeight constant.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>The shrine's screen, its offers and the popup of a new hero. The scenery behind them is <see cref="SummonScenery"/>.</summary>
internal static class SummonWindows
{
    [Template("Windows/Summon")]
    private static Node Shrine()
    {
        var view = new SummonWindowViewConfigurator();
        return FullScreen<SummonWindowLogic>(logic =>
        {
            // Lens and tilt go to the logic, because the camera made in SummonScenery sets
            // neither.
            logic.cameraFov = 20;
            logic.cameraRotationOffset = new Vector3(16, 0, 0);
            return
            [
                Group("Die Area").Sized(300, 300).At(0, SummonScenery.DieHeight).Out(out view.cameraArea),
                Group("Top", Ribbon("Summoning Shrine", "ribbon-blue").Pin(Anchor.Top, 0, -120)).Stretched(),
                Group("Bottom", BackButton(logic.Back)).Stretched(),
            ];
        }).With(view);
    }

    /// <summary>
    /// WithMessages goes with the refusal text below, whose {0} is left for a name to be filled in.
    /// </summary>
    [Template("Windows/SummonInfoPopup")]
    private static Node Offers() => Overlay<SummonInfoPopupWindowLogic>(logic =>
    {
        // The order matters: the common cost becomes itemClan and the rare one itemSpecial, and
        // the offers below hand these same items to Summon.
        var (common, rare) = (Assets.Get<AbstractSummonBehaviour>("CommonSummon"), Assets.Get<AbstractSummonBehaviour>("RareSummon"));
        (logic.itemClan, logic.itemSpecial) = (common.summonCost.item, rare.summonCost.item);
        logic.summonButtonAudio = Assets.Get<AbstractAudioClip>("SummonStart");
        logic.failedSummonButtonAudio = Assets.Get<AbstractAudioClip>("Refuse");
        logic.noScrollMessage = "You need a {0}. Win levels and claim missions to find one.";
        return
        [
            Offer(logic, common, "Calls a hero from the villages.", "blue").At(-262, -530),
            Offer(logic, rare, "Calls a hero of a higher tier.", "gold").At(262, -530),
        ];
    }).With(new SummonInfoPopupWindowViewConfigurator()).WithMessages();

    [Template("Windows/SummonNewDiceDetailPopup")]
    private static Node NewHero()
    {
        // ReadOnly receives this view as well, so it has to exist before the popup's content is
        // built.
        var view = new SummonNewDiceDetailPopupWindowViewConfigurator();
        return Popup<SummonNewDiceDetailPopupWindowLogic>(logic =>
        [
            Rays(900, Palette.Gold.WithAlpha(0.5f)).At(0, 640),
            // Behind the sheet and the words, which it would hide as it falls.
            Confetti().At(0, 640),
            Label("A new hero joins you!", 72, 1000, Palette.PaleGold).At(0, 850),
            HeroSheets.ReadOnly(view, out view.characterName, "ribbon-gold").At(0, 30),
            TextButton("Continue", logic.ClosePopup, "green", 480, 160, "ButtonConfirm").At(0, -790),
        ]).With(view);
    }

    private static Node Offer(SummonInfoPopupWindowLogic logic, AbstractSummonBehaviour behaviour, string promise, string color)
    {
        var offer = new SummoningUIController { summonBehaviour = behaviour };
        // The cast throws while the popup is being built if a cost is not an EconomyItem, whose
        // title, icon and name the offer needs.
        var scroll = (EconomyItem)behaviour.summonCost.item;
        // Attached to the very label that it writes to, so the count and its controller share one
        // node.
        var owned = offer.inventoryUiController = new() { showIcon = true, amountTextPrefix = "You have " };
        // "Refusal" matches the summon button's size and place, 410 by 136 at -122, and comes
        // after it, so it lies on top. Both call Summon, so a press on either reaches the same
        // logic, and the offer's controller holds both nodes.
        return Panel(512, 490,
            Label(scroll.title, 44, 400, Palette.PaleGold).At(0, 168),
            Icon(scroll.icon.Name, 140).At(-140, 50).Playing(Float(10, 2.4f)),
            Paragraph(promise, 28, 250, 84, Palette.Lilac).Aligned(Anchor.Left).At(68, 80),
            Label("", 34, 250).Aligned(Anchor.Left).At(68, 4).Out<Text>(out owned.text).With(owned),
            BlankButton($"Summon {scroll.name}", Summon, color, 410, 136,
                    Row(10, Label("Summon", 48, 216), Price(60, 40).Out(out offer.costUiController)))
                .At(0, -122).Out(out offer.summonButton),
            Group("Refusal").Sized(410, 136).At(0, -122).Pressable($"No {scroll.name}", Summon).Out(out offer.refusal)).With(offer);

        // Captures this offer's own scroll, which is all that tells the logic which offer was
        // pressed.
        void Summon() => logic.Summon(scroll);
    }
}
