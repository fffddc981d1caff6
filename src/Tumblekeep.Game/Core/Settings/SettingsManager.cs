namespace Tumblekeep.Game.Core;

/// <summary>Hands out the global settings, once start-up has begun.</summary>
public sealed class SettingsManager : Component
{
    public Setting defaultSettings = null!;

    private Setting? setting;
    private bool wasInitialized;

    /// <exception cref="AccessViolationException">
    /// Start-up has not yet initialised the settings. Code that runs where no game has started reads the content's own
    /// <c>Assets.Get&lt;Setting&gt;("Setting")</c> instead.
    /// </exception>
    public Setting Get => wasInitialized
        ? setting ??= defaultSettings
        : throw new AccessViolationException("You tried to access to Settings before initialize it");

    public IEnumerator Init()
    {
        wasInitialized = true;
        yield break;
    }
}
