namespace Solvane.Engine.Runtime;

/// <summary>
/// A log that passes everything on and also announces each logged exception on <see cref="CrashReports"/>: the
/// loop, components, sequences, timers and posted work log every exception they catch through here.
/// </summary>
public sealed class CrashReportingLog : IEngineLog
{
    private readonly IEngineLog _inner;
    private readonly CrashReports _reports;

    public CrashReportingLog(IEngineLog inner, CrashReports reports)
    {
        ArgumentNullException.ThrowIfNull(inner);
        ArgumentNullException.ThrowIfNull(reports);
        _inner = inner;
        _reports = reports;
    }

    public void Info(string message) => _inner.Info(message);

    public void Warning(string message) => _inner.Warning(message);

    public void Error(string message) => _inner.Error(message);

    public void Exception(Exception exception, string? context = null)
    {
        _inner.Exception(exception, context);
        _reports.Report(exception, context, isFatal: false);
    }
}
