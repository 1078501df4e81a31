namespace Solvane.Engine.Runtime;

/// <summary>The game's log: one prefixed line per entry, standard error unless told otherwise.</summary>
public sealed class EngineLog : IEngineLog
{
    private readonly TextWriter _writer;
    private readonly Lock _gate = new();

    public EngineLog(TextWriter? writer = null)
    {
        _writer = writer ?? Console.Error;
    }

    public void Info(string message) => Write("[info] ", message);

    public void Warning(string message) => Write("[warning] ", message);

    public void Error(string message) => Write("[error] ", message);

    public void Exception(Exception exception, string? context = null) =>
        Write("[exception] ", context is null ? exception.ToString() : $"{context}: {exception}");

    private void Write(string prefix, string message)
    {
        // Posted work and timers may log from other threads; keep lines whole.
        lock (_gate)
        {
            _writer.WriteLine(prefix + message);
            _writer.Flush();
        }
    }
}
