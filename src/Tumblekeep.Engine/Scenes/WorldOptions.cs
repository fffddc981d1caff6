namespace Tumblekeep.Engine.Scenes;

/// <summary>What a host hands to a new <see cref="World"/>.</summary>
public sealed record WorldOptions(GameContent Content, string DataFolder, ILogSink Log)
{
    public ulong Seed { get; init; }
    public bool IsDevelopment { get; init; }
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>Receives why a run has failed; the desktop program writes it to standard error.</summary>
    public Action<string>? OnFailure { get; init; }

    /// <summary>Looks up a deployment setting; the desktop program reads the environment.</summary>
    public Func<string, string?> Settings { get; init; } = _ => null;
}
