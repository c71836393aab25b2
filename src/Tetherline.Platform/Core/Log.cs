namespace Tetherline.Platform.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. Lines go to standard error (and any attached sink); the last few hundred are kept
/// so tests and the in-game overlay can read them. Lines may come from two threads while a window starts
/// (the game's start runs beside the window's making), so writing takes a lock.
/// </summary>
public sealed class Log
{
    public const int Capacity = 256;

    private readonly Queue<(LogLevel level, string text)> recent = new(Capacity);
    private readonly object gate = new();

    public bool EchoToConsole { get; set; } = true;
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;
    public int ErrorCount { get; private set; }
    public int ExceptionCount { get; private set; }
    public event Action<LogLevel, string>? LineWritten;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Exception(Exception e, EngineObject? context = null)
    {
        lock (gate) ExceptionCount++;
        Write(LogLevel.Error, context is null ? e.ToString() : $"{e} (in {context.GetType().Name} on '{context})'");
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (recent.Count == Capacity) recent.Dequeue();
            recent.Enqueue((level, text));
            if (EchoToConsole && level >= MinimumLevel)
                Console.Error.WriteLine(level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" } + text);
        }
        LineWritten?.Invoke(level, text);
    }

    public bool Contains(string fragment)
    {
        foreach (var (_, t) in recent) if (t.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(string fragment)
    {
        int n = 0;
        foreach (var (_, t) in recent) if (t.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Reads the live queue lazily, so copy the lines before logging inside a loop over them.
    /// </summary>
    public IEnumerable<string> Recent { get { foreach (var (_, t) in recent) yield return t; } }

    public void Clear() { recent.Clear(); ErrorCount = 0; ExceptionCount = 0; }
}
