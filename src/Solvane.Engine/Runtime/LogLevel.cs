/*
 * Records which IEngineLog method made an entry, so MemoryLog.OfLevel can filter.
 */
namespace Solvane.Engine.Runtime;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
