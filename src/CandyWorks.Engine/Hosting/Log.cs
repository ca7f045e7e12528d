namespace CandyWorks.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Info ? Text : $"[{Level}] {Text}";
}

/// <summary>The run's log: kept in memory for tests to read back, and echoed to the console when asked.</summary>
public sealed class Logger
{
    readonly List<LogLine> lines = [];
    readonly Lock gate = new();

    /// <summary>Write lines to standard output too.</summary>
    public bool Echo { get; set; }

    /// <summary>How many lines are kept; older ones are dropped.</summary>
    public int Capacity { get; set; } = 20000;

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (gate)
        {
            if (lines.Count >= Capacity) lines.RemoveRange(0, lines.Count / 2);
            lines.Add(line);
        }
        if (Echo) Console.WriteLine(line.ToString());
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    /// <summary>True when some line contains the text.</summary>
    public bool Contains(string text)
    {
        lock (gate)
            foreach (var l in lines)
                if (l.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(string text)
    {
        int n = 0;
        lock (gate)
            foreach (var l in lines)
                if (l.Text.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }
}

/// <summary>The current run's log, for game code. Without a run, lines go to the console.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    static void Write(LogLevel level, string text)
    {
        var rt = Runtime.CurrentOrNull;
        if (rt is null) Console.WriteLine(new LogLine(level, text).ToString());
        else rt.Log.Write(level, text);
    }
}
