/*
 * Stands between the game and a sound controller, passing calls on and adding two stored switches,
 * one for effects and one for music. Init reads the switches from the preferences before it starts
 * the controller, and applies them once that reports success. Later toggles update the property,
 * save it at once and then tell the controller.
 */
namespace BriskoGames;

/// <summary>All sound goes through here. It keeps the player's two switches between runs.</summary>
public sealed class SoundManager : Component, ISoundController
{
    public const string SFX_KEY = "SFX_AUDIO";
    public const string MUSIC_KEY = "MUSIC_AUDIO";

    public AbstractSoundController soundController = null!;

    public bool sfxEnabled { get; private set; }
    public bool musicEnabled { get; private set; }

    public void Init(Action<bool>? callback, params object?[] args)
    {
        // A key that was never stored reads as 1, so both switches start on. Any stored number
        // other than 1 counts as off.
        sfxEnabled = Preferences.GetInt(SFX_KEY, 1) == 1;
        musicEnabled = Preferences.GetInt(MUSIC_KEY, 1) == 1;
        soundController.Init(success =>
        {
            // The caller hears first. The switches are read only afterwards, so one that the
            // callback changes is applied with its new value.
            callback?.Invoke(success);
            if (!success) return;
            ToggleSFX(sfxEnabled);
            ToggleMusic(musicEnabled);
        }, args);
    }

    public void Play(params object?[] args) => soundController.Play(args);

    public void Stop(params object?[] args) => soundController.Stop(args);

    public void OnApplicationPause(bool pauseStatus) => soundController.OnApplicationPause(pauseStatus);

    public void ToggleSFX(bool enabled)
    {
        sfxEnabled = enabled;
        Store(SFX_KEY, enabled);
        soundController.ToggleSFX(enabled);
    }

    public void ToggleMusic(bool enabled)
    {
        musicEnabled = enabled;
        Store(MUSIC_KEY, enabled);
        soundController.ToggleMusic(enabled);
    }

    /// <summary>Silences the music for a while, leaving the player's switch alone.</summary>
    public void MuteMusic(bool muted) => soundController.ToggleMusic(musicEnabled && !muted);

    protected override void OnPause(bool paused) => OnApplicationPause(paused);

    private static void Store(string key, bool enabled)
    {
        Preferences.SetInt(key, enabled ? 1 : 0);
        Preferences.Save();
    }
}
