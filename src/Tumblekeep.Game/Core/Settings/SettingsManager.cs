namespace Tumblekeep.Game.Core;

/// <summary>Hands out the global settings, once start-up has begun.</summary>
public sealed class SettingsManager : Component
{
    public Setting defaultSettings = null!;

    private Setting? setting;
    private bool wasInitialized;

    public Setting Get => wasInitialized
        ? setting ??= defaultSettings
        : throw new AccessViolationException("You tried to access to Settings before initialize it");

    public IEnumerator Init()
    {
        wasInitialized = true;
        yield break;
    }
}
