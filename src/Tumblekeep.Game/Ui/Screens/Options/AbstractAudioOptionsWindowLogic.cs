namespace Tumblekeep.Game.Ui;

/// <summary>A popup with the switches for effects and music.</summary>
/// <param name="option">What analytics calls the popup.</param>
public abstract class AbstractAudioOptionsWindowLogic(string option) : WindowLogic
{
    /// <summary>Shown while its switch is off.</summary>
    public Node effectsToogle = null!, musicToogle = null!;

    public AbstractAudioClip? sfxOn, sfxOff, musicOn, musicOff;

    private static SoundManager Sound => VEXManager.Instance.soundManager;

    public void ToogleSFX() => Switch("SFX", !Sound.sfxEnabled, Sound.ToggleSFX, sfxOn, sfxOff);

    public void ToogleMusic() => Switch("Music", !Sound.musicEnabled, Sound.ToggleMusic, musicOn, musicOff);

    public void UpdateUI() => (effectsToogle.Active, musicToogle.Active) = (!Sound.sfxEnabled, !Sound.musicEnabled);

    protected override void WindowPreShow(Window window, bool forward) => UpdateUI();

    private void Switch(string name, bool isOn, Action<bool> apply, AbstractAudioClip? onSound, AbstractAudioClip? offSound)
    {
        AnalyticManager.Event<OptionsEvent>().SendEvent(option, $"set {name}: {isOn}");
        apply(isOn);
        (isOn ? onSound : offSound)?.Play(Node);
        UpdateUI();
    }
}

/// <summary>The options, opened from the home screen.</summary>
public sealed class SettingsPopupWindowLogic() : AbstractAudioOptionsWindowLogic("Settings Menu")
{
    public void ClosePopup() => WindowManager.Instance.ClosePopup(WindowId.SettingsPopup);
}
