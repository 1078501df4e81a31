namespace Solvane.Engine.Runtime;

/// <summary>A log that keeps its entries, for tests and for anything that wants to show them.</summary>
public sealed class MemoryLog : IEngineLog
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _gate = new();

    /// <summary>A copy of the entries so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
                return _entries.ToArray();
        }
    }

    public IReadOnlyList<LogEntry> OfLevel(LogLevel level)
    {
        lock (_gate)
            return _entries.Where(e => e.Level == level).ToArray();
    }

    public void Clear()
    {
        lock (_gate)
            _entries.Clear();
    }

    public void Info(string message) => Add(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Add(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => Add(new LogEntry(LogLevel.Error, message));

    public void Exception(Exception exception, string? context = null) =>
        Add(new LogEntry(LogLevel.Exception, context is null ? exception.Message : $"{context}: {exception.Message}", exception));

    private void Add(LogEntry entry)
    {
        lock (_gate)
            _entries.Add(entry);
    }
}
