namespace Tumblekeep.Game.Core;

/// <summary>Hands out the global settings, once start-up has begun.</summary>
public sealed class SettingsManager : Component
{
    /// <summary>What a read before start-up is told, and what it can do instead.</summary>
    public const string TooEarly = "You tried to access to Settings before initialize it. Wait for VEXManager.isReady, "
        + "or read the content itself with Assets.Get<Setting>(\"Setting\") where no game has started.";

    public Setting defaultSettings = null!;

    private Setting? setting;
    private bool wasInitialized;

    /// <exception cref="InvalidOperationException">Start-up has not yet initialised the settings.</exception>
    public Setting Get => wasInitialized
        ? setting ??= defaultSettings
        : throw new InvalidOperationException(TooEarly);

    public IEnumerator Init()
    {
        wasInitialized = true;
        yield break;
    }
}
