namespace DebugTools;

/// <summary>What a prefix may know about a message.</summary>
public readonly record struct LogMessageParameters(LogLevel Level, Type Sender);

/// <summary>One log line: its prefixes, then its text.</summary>
public sealed class LogMessage(
    LogMessageParameters parameters,
    IReadOnlyList<AbstractDebuggerPrefix> prefixes,
    TextRich message,
    bool overrideNonColorizedLogWithLevelColor,
    Color logLevelColor)
{
    public LogMessageParameters Parameters => parameters;
    public TextRich Message => message;

    public override string ToString() =>
        string.Concat(prefixes.Select(prefix => prefix.GeneratePrefix(parameters)).Append(message).Select(Colored));

    private TextRich Colored(TextRich text) =>
        overrideNonColorizedLogWithLevelColor && !text.ColorSetted ? text with { Color = logLevelColor } : text;
}
