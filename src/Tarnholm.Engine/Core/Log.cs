namespace Tarnholm.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The game's log. Error lines do not mean failure: the game logs some on ordinary scene changes.
/// Hosts add sinks; without one, lines go to standard error.
/// </summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> Sinks = [];

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel Level { get; set; } = LogLevel.Info;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Write(LogLevel level, string line)
    {
        if (level < Level)
        {
            return;
        }
        lock (Sinks)
        {
            if (Sinks.Count == 0)
            {
                Console.Error.WriteLine($"{level}: {line}");
            }
            foreach (var sink in Sinks)
            {
                sink(level, line);
            }
        }
    }
}
