namespace DebugTools;

/// <summary>Something put in front of every log line.</summary>
public abstract class AbstractDebuggerPrefix : DataAsset
{
    public abstract TextRich GeneratePrefix(LogMessageParameters parameters);
}

/// <summary>The class that sent the message.</summary>
public sealed class DebuggerPrefixClass : AbstractDebuggerPrefix
{
    public override TextRich GeneratePrefix(LogMessageParameters parameters) => new($"[{parameters.Sender.FullName}] ");
}

/// <summary>The frame in which the message was sent.</summary>
public sealed class DebuggerPrefixFrameCount : AbstractDebuggerPrefix
{
    public override TextRich GeneratePrefix(LogMessageParameters parameters) => new($"Frame = {Time.Frame} ");
}

/// <summary>A fixed text for each level.</summary>
public sealed class DebuggerPrefixText : AbstractDebuggerPrefix
{
    public string verbosePrefix = "";
    public string debugPrefix = "";
    public string infoPrefix = "";
    public string warningPrefix = "";
    public string errorPrefix = "";

    public override TextRich GeneratePrefix(LogMessageParameters parameters) => new(parameters.Level switch
    {
        LogLevel.Verbose => verbosePrefix,
        LogLevel.Debug => debugPrefix,
        LogLevel.Info => infoPrefix,
        LogLevel.Warning => warningPrefix,
        LogLevel.Error => errorPrefix,
        LogLevel.Exception => "",
        _ => throw new ArgumentOutOfRangeException(nameof(parameters)),
    });
}
