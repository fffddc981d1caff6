/*
 * Drives the audio engine through a single sound bank. Init loads the bank and reports the
 * outcome, Play posts events by name, and OnDestroy unloads the bank again. The toggles post
 * nothing themselves: they play one of the four clips, and a BankAudioClip goes back through the
 * sound manager, which ends in Play when this is its controller.
 */
namespace BriskoGames;

/// <summary>Plays the events of the sound bank. Muting is itself an event, so playing never looks at the switches.</summary>
public sealed class BankSoundController : AbstractSoundController
{
    private const string BANK = "SoundBank";

    public AbstractAudioClip? bankInitClip;
    public AbstractAudioClip musicOn = null!;
    public AbstractAudioClip musicOff = null!;
    public AbstractAudioClip effectsOn = null!;
    public AbstractAudioClip effectsOff = null!;

    private static AudioEngine Audio => World.Current.Audio;

    public override void Init(Action<bool>? callback, params object?[] args)
    {
        Debugger.LogInfo("Try To Load Sound Bank", ColorName.Magenta, TextStyle.Bold);
        Audio.LoadBank(BANK, (id, result) =>
        {
            if (result == BankResult.Success)
            {
                Debugger.LogInfo($"[{nameof(BankSoundController)}] Loaded bank: {id}", ColorName.Magenta, TextStyle.Bold);
                if (bankInitClip != null) Audio.Post(bankInitClip.name, Node);
            }
            else
            {
                Debugger.LogError($"[{nameof(BankSoundController)}] Error loading bank: {id} -- {result}", ColorName.Red, TextStyle.Bold);
            }
            // Runs on either result, so a caller that waits for sound is released by a failed load
            // as well.
            callback?.Invoke(result == BankResult.Success);
        });
    }

    /// <summary>
    /// The first argument must be the event's name; an empty list or a value of another type
    /// throws. A second argument counts only if it is a non-null node, otherwise the event is
    /// posted on this component's own node.
    /// </summary>
    public override void Play(params object?[] args) => Audio.Post((string)args[0]!, args is [_, Node emitter, ..] ? emitter : Node);

    /// <summary>The bank's sounds end by themselves, or are replaced.</summary>
    public override void Stop(params object?[] args) { }

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) Audio.Suspend();
        else Audio.Resume();
    }

    public override void ToggleSFX(bool enabled) => (enabled ? effectsOn : effectsOff).Play(Node);

    public override void ToggleMusic(bool enabled) => (enabled ? musicOn : musicOff).Play(Node);

    protected override void OnDestroy() => Audio.UnloadBank(BANK);
}
