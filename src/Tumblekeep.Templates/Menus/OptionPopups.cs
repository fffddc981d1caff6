/*
 * Builds the settings, pause and confirmation popups, each as a dialog whose buttons call straight
 * into its window logic. Settings and pause share one pair of audio switches, whose sounds and off
 * marks are written into the common base logic. The confirmation adds a view that holds its
 * wording and receives the text nodes.
 */
namespace Tumblekeep.Templates;

/// <summary>Settings, pause, and the question before leaving a level.</summary>
internal static class OptionPopups
{
    [Template("Windows/SettingsPopup")]
    private static Node Settings() => Popup<SettingsPopupWindowLogic>(logic =>
        [Dialog("Settings", 880, 520, AudioSwitches(logic).At(0, -24), CloseButton(logic.ClosePopup))]);

    [Template("Windows/PausePopup")]
    private static Node Pause() => Popup<PausePopupWindowLogic>(logic =>
    [
        Dialog("Paused", 880, 740,
            AudioSwitches(logic).At(0, 96),
            Row(30,
                TextButton("Quit", logic.Quit, "red", 290).Out(out logic.quitButton),
                TextButton("Resume", logic.Resume, "green", 420, sound: "ButtonConfirm")).At(0, -214)),
    ]);

    [Template("Windows/ConfirmationPopup")]
    private static Node Confirmation()
    {
        // Created outside the callback because the callback writes the message and title into it,
        // and With then attaches that same instance. The message is built empty, so its wording
        // has to come through this view.
        var view = new ConfirmationPopupWindowViewConfigurator
        {
            quitGametitle = "Leave the fight?",
            quitGameMesasge = "You will win no rewards, and the energy you spent will not come back.",
        };
        // As tall as the pause popup it stands over, so that its frame and ribbon hide that one's.
        return Popup<ConfirmationPopupWindowLogic>(logic =>
        [
            Dialog("Are you sure?", 880, 740,
                Picture("guide-tallow-worried", 250, 250).At(-250, 96),
                Paragraph("", 40, 480, 240).Aligned(Anchor.Left).At(130, 92).Out(out view.messageText),
                Row(30,
                    TextButton("Yes", logic.SelectYes, "red", 340),
                    TextButton("No", logic.SelectNo, "green", 340, sound: "ButtonBack")).At(0, -214))
                .Out(out view.titleText),
        ]).With(view);
    }

    /// <summary>
    /// Takes the base logic, so that both popups fill the same fields from one place.
    /// </summary>
    private static Node AudioSwitches(AbstractAudioOptionsWindowLogic logic)
    {
        logic.sfxOn = logic.musicOn = Assets.Get<AbstractAudioClip>("SwitchOn");
        logic.sfxOff = logic.musicOff = Assets.Get<AbstractAudioClip>("SwitchOff");
        // Each "Off" group repeats the icon and switch positions, -284 and 240, and comes last, so
        // it covers the "on" look when shown. It is built hidden, so a switch reads as on until
        // its off mark is made active.
        return Column(24,
            Switch("Music", "icon-music", logic.ToogleMusic, offMark: out logic.musicToogle),
            Switch("Effects", "icon-sound", logic.ToogleSFX, offMark: out logic.effectsToogle));
    }

    // The logic plays the sound, once it knows which way the switch went.
    private static Node Switch(string name, string icon, Action toggle, out Node offMark) => Well(740, 150,
            Icon(icon, 92).At(-284, 0),
            Label(name, 52, 300).Aligned(Anchor.Left).At(-60, 0),
            Picture("switch-on").At(240, 0),
            Group("Off", Icon("icon-off", 104).At(-284, 0), Picture("switch-off").At(240, 0)).Hidden().Out(out offMark))
        .Pressable(name, toggle).Set<InputBoundAction>(input => input.audioClip = null);
}
