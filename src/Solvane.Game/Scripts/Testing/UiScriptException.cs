namespace Solvane.Testing;

/// <summary>A script step that could not be done, with its line.</summary>
public sealed class UiScriptException : Exception
{
    public UiScriptException(int lineNumber, string line, string problem, Exception? innerException = null)
        : base($"Script line {lineNumber} ('{line}'): {problem}", innerException)
    {
        LineNumber = lineNumber;
    }

    public int LineNumber { get; }
}
