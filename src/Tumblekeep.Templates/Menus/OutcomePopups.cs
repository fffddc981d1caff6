/*
 * Builds the popups for victory, defeat and a new player level, and the star that flies as
 * experience. Items in a popup's list are drawn from back to front, so effects come first and the
 * crest last. Where numbers are filled in at run time, a view is created before the popup,
 * receives the nodes through out parameters and is then attached. Victory and defeat share the
 * panel size and crest position, and both lead back to the campaign map.
 */
using static Tumblekeep.Templates.Ambience;

namespace Tumblekeep.Templates;

/// <summary>The popups that end a level.</summary>
internal static class OutcomePopups
{
    [Template("Windows/WinPopup")]
    private static Node Win()
    {
        // The callback fills this instance and With attaches it, so both must use the same object.
        var view = new WinPopupWindowViewConfigurator();
        return Popup<WinPopupWindowLogic>(logic =>
        {
            (logic.winMusic, logic.experienceSound) =
                (Assets.Get<AbstractAudioClip>("MusicWin"), Assets.Get<AbstractAudioClip>("StarEarned"));
            // The panel is 820 tall and centred at -190, so its top edge is at 220. The crest at
            // 230 therefore puts its ribbon across that edge; move the two together.
            return
            [
                Rays(1100, Palette.Gold.WithAlpha(0.55f)).At(0, 420),
                // Behind the rewards and the crest, whose numbers and words it would hide as it falls.
                Confetti().At(0, 380),
                Panel(920, 820,
                    Heading("Rewards", 780).At(0, 270),
                    Well(800, 200, AmountList(760, "WinRewards").Out(out view.displayRewardsUiController)).At(0, 132),
                    LevelMeter(740, 72).At(0, -72).Out(out view.userLevelUIController)
                        .Set<UserLevelUIController>(meter => meter.manualUpdate = true),
                    TextButton("Collect", logic.NavigateToCampaignMap, "green", 500, 160, "RewardClaim")
                        .At(0, -256).Out(out view.collectButton))
                    .At(0, -190),
                Crest("laurel-win", "Victory!", "ribbon").Holding(Sparkles(700, 320, rate: 6).At(0, 200)).At(0, 230),
            ];
        }).With(view);
    }

    /// <summary>
    /// No view is attached here, because the texts are fixed and the logic needs only its music and
    /// the button.
    /// </summary>
    [Template("Windows/LosePopup")]
    private static Node Lose() => Popup<LosePopupWindowLogic>(logic =>
    {
        logic.loseMusic = Assets.Get<AbstractAudioClip>("MusicLose");
        return
        [
            Panel(920, 820,
                Paragraph("The lantern gutters, but it is not out. Come back stronger!", 40, 760, 120).At(0, 240),
                Heading("Tips", 780).At(0, 144),
                Column(14,
                        Tip("icon-up", "Level up your heroes in the Heroes' Hall."),
                        Tip("gear-helm", "Equip the gear that you have won."),
                        Tip("icon-summon", "Summon new allies at the shrine."))
                    .At(0, -16),
                TextButton("Continue", logic.NavigateToCampaignMap, "blue", 500, 160).At(0, -256))
                .At(0, -190),
            Crest("crest-lose", "Defeat", "ribbon-blue").Holding(Fireflies(400, 240, rate: 3, Palette.Of("Ember")).At(0, 240)).At(0, 230),
        ];
    });

    /// <summary>
    /// The level number is held by the star, so it pops in along with it. The label starts empty
    /// and goes to the view through levelText.
    /// </summary>
    [Template("Windows/PlayerLevelUpPopup")]
    private static Node LevelUp()
    {
        var view = new PlayerLevelUpPopupWindowViewConfigurator();
        return Popup<PlayerLevelUpPopupWindowLogic>(logic =>
        [
            Confetti().At(0, 200).Sounding("LevelUp"),
            Dialog("Level up!", 800, 960,
                Rays(680, Palette.Energy.WithAlpha(0.6f)).At(0, 130),
                Sparkles(560, 420, rate: 8).At(0, 130),
                Icon("star-experience", 380).At(0, 140).Playing(PopIn(after: 0.15f))
                    .Holding(Label("", 140, 200).At(0, -16).Out(out view.levelText)),
                Well(620, 110, Captioned("energy", "Energy refilled", 46, Palette.Energy)).At(0, -150),
                TextButton("Continue", logic.ClosePopup, "green", 460, sound: "ButtonConfirm").At(0, -330)),
        ]).With(view);
    }

    /// <summary>
    /// Registered under the method's name, so renaming the method changes the name that this
    /// template is looked up by.
    /// </summary>
    [Template]
    private static Node ExperienceFlight() => Fx.Flight("star-experience", Palette.Of("Tide"), seconds: 0.5f, bend: 0.1f);

    /// <summary>
    /// Only the picture pops in; the ribbon is there from the start. The picture sits 220 above the
    /// ribbon, so with the crest at 230 its centre is at 450, close to the rays at 420 in the win
    /// popup.
    /// </summary>
    private static Node Crest(string picture, string title, string ribbon) =>
        Group("Crest", Picture(picture).At(0, 220).Playing(PopIn(after: 0.08f)), Ribbon(title, ribbon).Scaled(1.15f));

    /// <summary>A line of advice: a small icon and a sentence, with nothing about it that looks pressable.</summary>
    private static Node Tip(string icon, string text) =>
        Row(20, Icon(icon, 56), Paragraph(text, 34, 660, 56, Palette.PaleGold).Aligned(new(0, 0.5f))).Named("Tip");
}
