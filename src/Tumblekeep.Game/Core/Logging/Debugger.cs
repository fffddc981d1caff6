/*
 * Sends a message to the platform log if the settings, the build, the profile's level and the
 * sending class all let it through. The level methods lead to Log, which runs those tests, finds
 * the sender from the call stack and hands a LogMessage to PlatformLog, where its prefixes and
 * colours become text. LogException goes to the platform directly, without sender, prefixes or
 * colour. Settings and profile come from a Loaded held by the World, whose constructor puts
 * defaults in place of missing assets.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Platform = Tumblekeep.Engine.Logging;

namespace DebugTools;

/// <summary>
/// The order is the filter: Log drops a level lower than the profile's, so a profile at Warning (3)
/// drops Info (2) and keeps Error (4).
/// </summary>
public enum LogLevel { Verbose, Debug, Info, Warning, Error, Exception }

/// <summary>The leveled logger: filters by level, build and sending class, then decorates the line for the platform log.</summary>
public static class Debugger
{
    public static DebuggerSettings Settings => World.Local<Loaded>().Settings;

    private static DebuggerProfile Profile => Settings.Profile!;

    public static void LogVerbose(string message, ColorName color = default, TextStyle style = default) =>
        Log(LogLevel.Verbose, message, color, style);

    public static void LogDebug(string message, ColorName color = default, TextStyle style = default) =>
        Log(LogLevel.Debug, message, color, style);

    public static void LogInfo(string message, ColorName color = default, TextStyle style = default) =>
        Log(LogLevel.Info, message, color, style);

    public static void LogWarning(string message, ColorName color = default, TextStyle style = default) =>
        Log(LogLevel.Warning, message, color, style);

    public static void LogError(string message, ColorName color = default, TextStyle style = default) =>
        Log(LogLevel.Error, message, color, style);

    public static void Log(LogLevel level, string message, ColorName color = default, TextStyle style = default)
    {
        // The cheap tests come first, so that a message dropped here costs no stack trace.
        if (!MustLog() || level < Profile.LogLevel) return;
        var sender = FindSender();
        if (!TypeMustBeLogged(sender)) return;
        PlatformLog(new LogMessage(
            new LogMessageParameters(level, sender),
            Profile.Prefixes,
            new TextRich(message, color, style),
            Profile.OverrideNonColorizedLogWithLevelColor,
            GetLevelColor(level)));
    }

    public static void LogException(Exception exception)
    {
        if (MustLog() && Profile.LogLevel <= LogLevel.Exception) Platform.PlatformLog.Exception(exception);
    }

    private static bool MustLog() => Settings.Enabled && (World.Current.IsDevelopment || Settings.LogInMasterBuild);

    /// <summary>
    /// A single name in TypesAllowed makes that list decide alone, and TypesExcluded is then not
    /// read.
    /// </summary>
    private static bool TypeMustBeLogged(Type type) =>
        Profile.TypesAllowed.Count > 0 ? Profile.TypesAllowedContains(type) : !Profile.TypesExcludedContains(type);

    private static Color GetLevelColor(LogLevel level) => level switch
    {
        LogLevel.Verbose => Settings.VerboseColor,
        LogLevel.Debug => Settings.DebugColor,
        LogLevel.Info => Settings.InfoColor,
        LogLevel.Warning => Settings.WarningColor,
        LogLevel.Error => Settings.ErrorColor,
        LogLevel.Exception => Settings.ExceptionColor,
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    private static void PlatformLog(LogMessage logMessage) => Platform.PlatformLog.Write(
        logMessage.Parameters.Level switch
        {
            LogLevel.Error => Platform.LogLevel.Error,
            LogLevel.Warning => Platform.LogLevel.Warning,
            _ => Platform.LogLevel.Info,
        },
        logMessage.ToString());

    /// <summary>
    /// Takes the nearest stack frame whose method is declared outside Debugger. A lambda in
    /// SaveToFile that captures locals runs in a generated class nested in PersistentDataAsset, so
    /// the loop climbs one step and returns PersistentDataAsset, whose full name the type lists are
    /// matched on.
    /// </summary>
    private static Type FindSender()
    {
        var sender = new StackTrace().GetFrames()
            .Select(frame => frame.GetMethod()?.DeclaringType)
            .FirstOrDefault(type => type != null && type != typeof(Debugger)) ?? typeof(Debugger);

        // Lambdas and routines live in classes that the compiler nests in the real sender.
        while (sender.DeclaringType != null && sender.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            sender = sender.DeclaringType;
        return sender;
    }

    private sealed class Loaded
    {
        public Loaded()
        {
            Settings = Assets.Find<DebuggerSettings>(nameof(DebuggerSettings))
                ?? Missing<DebuggerSettings>("There is no debugger settings in resources, generating one in memory");
            Settings.Profile ??= Missing<DebuggerProfile>("There is no profile in debugger settings. Using defaults");
        }

        public DebuggerSettings Settings { get; }

        private static T Missing<T>(string error) where T : new()
        {
            // Writes to the platform directly, since Log reads Settings, which are still being
            // built here.
            Platform.PlatformLog.Write(Platform.LogLevel.Error, error);
            return new T();
        }
    }
}
