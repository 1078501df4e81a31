using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Analytics;

/// <summary>
/// Records exceptions that reach the engine's loop or end the run in "analytics/crashes.jsonl", only while its
/// collection switch is on, which the analytics provider turns on only with the player's consent.
/// </summary>
public sealed class LocalFileCrashReporter : IInitializable, IDisposable
{
    public const string FileName = "crashes.jsonl";

    private readonly CrashReports _reports;
    private readonly IRealClock _clock;
    private readonly UserPathScrubber _scrubber;
    private readonly IEngineLog _log;
    private IDisposable? _subscription;
    private volatile bool _enabled;
    private bool _failureLogged;

    public LocalFileCrashReporter(CrashReports reports, EngineEnvironment environment, IRealClock clock, UserPathScrubber scrubber, IEngineLog log)
    {
        _reports = reports;
        _clock = clock;
        _scrubber = scrubber;
        _log = log;
        File = new JsonLinesFile(Path.Combine(environment.DataDirectory, LocalFileAnalyticsProvider.FolderName, FileName));
    }

    public JsonLinesFile File { get; }

    public bool IsCollectionEnabled => _enabled;

    public void Initialize() => _subscription = _reports.Subscribe(Record);

    public void SetCollectionEnabled(bool enabled) => _enabled = enabled;

    public void Dispose()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    private void Record(CrashReport report)
    {
        if (!_enabled)
            return;
        try
        {
            File.Append(_clock.UtcNow, writer =>
            {
                writer.WriteBoolean("fatal", report.IsFatal);
                writer.WriteString("context", _scrubber.Scrub(report.Context));
                writer.WriteString("type", report.Exception.GetType().FullName);
                writer.WriteString("message", _scrubber.Scrub(report.Exception.Message));
                writer.WriteString("details", _scrubber.Scrub(report.Exception.ToString()));
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A warning goes to the log only, never back here, so this cannot loop.
            if (_failureLogged)
                return;
            _failureLogged = true;
            _log.Warning("[Analytics] Crash report could not be written: " + _scrubber.Scrub(e.Message));
        }
    }
}
