namespace Tumblekeep.Engine.Audio;

/// <summary>A baked sound event: the files are variants, of which one is played.</summary>
public sealed record Sound(string[] Files, string Bus, bool Loop, float Seconds, float Volume, float PitchJitter)
{
    public bool IsMusic => Bus == "music";
}

/// <summary>One playing of a sound. Two cues are the same only if they are the same playing.</summary>
public sealed class SoundCue(string name, Sound sound, string file, float pitch)
{
    public string Name => name;
    public Sound Sound => sound;
    public string File => file;
    public float Pitch => pitch;
}

public enum BankResult { Success, BankNotFound }

/// <summary>Decides what should be heard; a host makes it so. Effects overlap, while a piece of music replaces the last.</summary>
public sealed class AudioEngine(World world)
{
    private const string BankName = "SoundBank";
    private const uint BankId = 1;

    private readonly Dictionary<string, int> lastPlayedFrame = [];
    private Action? bankAnswer;
    private bool isLoaded;

    /// <summary>Raised for each effect that should start now.</summary>
    public event Action<SoundCue>? EffectStarted;

    /// <summary>The music that is on, audible or muted.</summary>
    public SoundCue? Music { get; private set; }

    public bool MusicMuted { get; private set; }
    public bool EffectsMuted { get; private set; }
    public bool IsSuspended { get; private set; }

    /// <summary>Answers on a later frame, with the bank's id.</summary>
    public void LoadBank(string name, Action<uint, BankResult> answer) => bankAnswer += () =>
    {
        isLoaded |= name == BankName;
        answer(BankId, name == BankName ? BankResult.Success : BankResult.BankNotFound);
    };

    public void UnloadBank(string name)
    {
        if (name == BankName) (isLoaded, Music) = (false, null);
    }

    public bool HasEvent(string name) =>
        name is "MusicOn" or "MusicOff" or "EffectsOn" or "EffectsOff" or "MusicStop" || world.Content.Sounds.ContainsKey(name);

    /// <summary>
    /// Posts a baked sound, or one of the events that work the buses. Sound is not placed in space, so any emitter sounds alike.
    /// </summary>
    public void Post(string name, Node? emitter = null)
    {
        if (!HasEvent(name))
            PlatformLog.Write(LogLevel.Error, $"{emitter?.Path ?? "The game"} asked for the sound '{name}', which is not in the bank.");
        else if (!isLoaded) return;
        else if (name is "MusicOn" or "MusicOff") MusicMuted = name == "MusicOff";
        else if (name is "EffectsOn" or "EffectsOff") EffectsMuted = name == "EffectsOff";
        else if (name is "MusicStop") Music = null;
        else Play(name, world.Content.Sounds[name]);
    }

    public void Suspend() => IsSuspended = true;

    public void Resume() => IsSuspended = false;

    internal void Advance()
    {
        if (bankAnswer is not { } answer) return;
        bankAnswer = null;
        World.Guard(answer, static call => call());
    }

    private void Play(string name, Sound sound)
    {
        // Five dice posting one sound in one frame would only be five times as loud.
        if (lastPlayedFrame.GetValueOrDefault(name, -1) == world.Clock.Frame && !sound.IsMusic) return;
        lastPlayedFrame[name] = world.Clock.Frame;

        var random = world.CosmeticRandom;
        var cue = new SoundCue(name, sound, random.Pick(sound.Files), 1 + random.Range(-sound.PitchJitter, sound.PitchJitter));
        if (sound.IsMusic) Music = sound.Loop && Music?.Name == name ? Music : cue;
        else if (!EffectsMuted && !IsSuspended) EffectStarted?.Invoke(cue);
    }
}
