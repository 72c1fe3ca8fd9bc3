/*
 * Each level method goes through Write, which counts, stamps and stores the entry before the sink
 * sees it. Searches scan stored entries only, so they miss dropped ones, while the two counters
 * cover the log's whole life.
 */
namespace ChimeraRun.Engine.Services;

/// <summary>
/// The game's log. Keeps recent entries so tests and the run report can read what was said,
/// and forwards each line to an optional sink (console, file).
/// </summary>
public sealed class Log
{
    private const int Keep = 2000;
    private readonly List<LogEntry> _entries = new();

    public Action<LogEntry>? Sink { get; set; }
    /// <summary>
    /// Until this is set, entries carry frame 0.
    /// </summary>
    public Func<long>? FrameSource { get; set; }
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }
    /// <summary>
    /// A live view: logging while enumerating it throws.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var e in _entries)
            if ((level == null || e.Level == level) && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Counts entries, not occurrences: a text holding the fragment twice adds one.
    /// </summary>
    public int CountOf(string fragment)
    {
        var n = 0;
        foreach (var e in _entries)
            if (e.Text.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    private void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) WarningCount++;
        if (level == LogLevel.Error) ErrorCount++;
        var entry = new LogEntry(level, text, FrameSource?.Invoke() ?? 0);
        // At 2000 entries the oldest goes first, so the list never exceeds the cap.
        if (_entries.Count >= Keep) _entries.RemoveAt(0);
        _entries.Add(entry);
        Sink?.Invoke(entry);
    }
}
