namespace Quiverline.Engine;

/// <summary>
/// The engine's log. Lines go to the registered sink (the host prints them; tests may capture them).
/// <see cref="Enabled"/> switches ordinary lines off for the whole application; errors always pass.
/// </summary>
public static class Log
{
    private static Action<LogLevel, string> sink = (level, line) => Console.Error.WriteLine($"[{level}] {line}");

    public static bool Enabled { get; set; } = true;

    public static void SetSink(Action<LogLevel, string> newSink) => sink = newSink;

    public static void Info(string message)
    {
        if (Enabled) sink(LogLevel.Info, message);
    }

    public static void Warning(string message)
    {
        if (Enabled) sink(LogLevel.Warning, message);
    }

    public static void Error(string message) => sink(LogLevel.Error, message);
}

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
