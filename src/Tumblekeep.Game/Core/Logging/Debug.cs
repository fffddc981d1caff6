/*
 * Writes developer messages to the platform log as long as a switch is on. All the log methods end
 * in Write, which checks the switch, so callers need no check of their own. The switch is kept
 * with the current world and not in a static field. Traces depends on the flag and settings of
 * VEXManager instead.
 */
using System.Globalization;

namespace Tumblekeep.Game.Core;

/// <summary>Developer chatter, silenced at start-up. What should reach a player's log goes through <see cref="Debugger"/>.</summary>
public static class Debug
{
    public enum Priority { Low, Moderate, Important, Critical }

    public static bool enableDebug
    {
        get => World.Local<Switch>().IsOn;
        set => World.Local<Switch>().IsOn = value;
    }

    /// <summary>Whether a named trace is wanted. Ask first, so that its text is not built for nothing.</summary>
    public static bool Traces(string debugItem) => VEXManager.enableDebug && VEXManager.Instance.debugSetting.IsActiveDebugItem(debugItem);

    public static void Log(object? msg) => Write(LogLevel.Info, msg);

    public static void Log(object? msg, object context) => Write(LogLevel.Info, $"{msg} ({context})");

    public static void Log(object? msg, Color color, Priority priority = Priority.Low)
    {
        // Write would drop the message anyway; leaving here saves building the coloured text.
        if (!enableDebug) return;
        // Channels are expected from 0 to 1 and are cut down, not rounded: 1, 0.5 and 0 give
        // #FF7F00. A larger channel could need three digits and spoil the colour code.
        var rgb = $"#{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}";
        Log($"{GetColorPriority(priority)}<color={rgb}>{msg}</color>");
    }

    /// <summary>
    /// The text is formatted before the switch is checked, so a format that does not match its
    /// arguments throws even while logging is off. The invariant culture keeps numbers alike on
    /// every machine.
    /// </summary>
    public static void LogFormat(string msg, params object?[] args) => Log(string.Format(CultureInfo.InvariantCulture, msg, args));

    /// <summary>
    /// The sender is accepted but not written.
    /// </summary>
    public static void LogWarning(object? msg, object? sender = null) => Write(LogLevel.Warning, msg);

    public static void LogWarningFormat(string msg, params object?[] args) =>
        LogWarning(string.Format(CultureInfo.InvariantCulture, msg, args));

    public static void LogError(object? msg, object? sender = null) => Write(LogLevel.Error, msg);

    public static void LogException(Exception msg, object context) => Write(LogLevel.Exception, $"{msg} ({context})");

    public static string GetColorPriority(Priority priority) => priority switch
    {
        Priority.Low => Marker("green"),
        Priority.Moderate => Marker("yellow"),
        Priority.Important => Marker("red"),
        Priority.Critical => Marker("magenta"),
        _ => "",
    };

    private static string Marker(string color) => $"<color={color}>)))) </color>";

    private static void Write(LogLevel level, object? msg)
    {
        // The message becomes text only when the switch is on, and null becomes an empty line.
        if (enableDebug) PlatformLog.Write(level, $"{msg}");
    }

    private sealed class Switch
    {
        /// <summary>
        /// Messages pass until something turns the switch off.
        /// </summary>
        public bool IsOn = true;
    }
}
