namespace BriskoGames;

/// <summary>What the game asks of a sound engine.</summary>
public interface ISoundController
{
    /// <summary>Calls back, on this frame or a later one, with whether sound is available.</summary>
    void Init(Action<bool>? callback, params object?[] args);

    /// <param name="args">The name of a sound event and, optionally, the node that emits it.</param>
    void Play(params object?[] args);

    void Stop(params object?[] args);

    void OnApplicationPause(bool pauseStatus);

    void ToggleSFX(bool enabled);

    void ToggleMusic(bool enabled);
}

/// <summary>A component that drives a sound engine for the <see cref="SoundManager"/>.</summary>
public abstract class AbstractSoundController : Component, ISoundController
{
    public abstract void Init(Action<bool>? callback, params object?[] args);

    public abstract void Play(params object?[] args);

    public abstract void Stop(params object?[] args);

    public abstract void OnApplicationPause(bool pauseStatus);

    public abstract void ToggleSFX(bool enabled);

    public abstract void ToggleMusic(bool enabled);
}
