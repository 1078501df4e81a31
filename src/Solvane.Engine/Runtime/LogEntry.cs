namespace Solvane.Engine.Runtime;

/// <summary>One line that <see cref="MemoryLog"/> recorded. <see cref="Exception"/> is set for exception entries only.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);
