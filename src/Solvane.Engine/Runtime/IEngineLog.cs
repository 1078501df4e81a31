namespace Solvane.Engine.Runtime;

/// <summary>The engine's log. Goes to standard error in the game; tests capture it.</summary>
public interface IEngineLog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);

    /// <summary>Logs an exception with its stack.</summary>
    void Exception(Exception exception, string? context = null);
}
