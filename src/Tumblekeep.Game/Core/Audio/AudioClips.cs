namespace BriskoGames;

/// <summary>A sound that data and templates can name.</summary>
public abstract class AbstractAudioClip : DataAsset
{
    /// <param name="args">The node that emits the sound, if any.</param>
    public abstract void Play(params object?[]? args);
}

/// <summary>Plays the sound bank's event of the same name.</summary>
public sealed class BankAudioClip : AbstractAudioClip
{
    /// <summary>A note for whoever edits the data.</summary>
    public string info = "";

    public override void Play(params object?[]? args) =>
        VEXManager.Instance.soundManager.Play(args is [{ } emitter, ..] ? [name, emitter] : [name]);

    protected override void Validate(Action<string> fault)
    {
        if (!World.Current.Audio.HasEvent(name)) fault("the sound bank has no event of this name");
    }
}
