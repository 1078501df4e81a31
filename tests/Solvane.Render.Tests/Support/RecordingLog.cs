using Solvane.Engine.Runtime;

namespace Solvane.Render.Tests.Support;

/// <summary>Keeps every log line so a test can check what was reported, and at which level.</summary>
public sealed class RecordingLog : IEngineLog
{
    private readonly List<(string Level, string Message)> _lines = new();

    public IReadOnlyList<(string Level, string Message)> Lines => _lines;

    public IEnumerable<string> At(string level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Info(string message) => _lines.Add(("info", message));

    public void Warning(string message) => _lines.Add(("warning", message));

    public void Error(string message) => _lines.Add(("error", message));

    public void Exception(Exception exception, string? context = null) =>
        _lines.Add(("exception", $"{context}: {exception}"));
}
