namespace Tumblekeep.Engine.Logging;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>Where a host puts the log.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The current world's log.</summary>
public static class PlatformLog
{
    public static void Write(LogLevel level, string message) => World.Current.Log.Write(level, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());
}
