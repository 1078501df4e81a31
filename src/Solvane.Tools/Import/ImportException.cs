namespace Solvane.Tools.Import;

/// <summary>An import that stopped: a bad table, a bad row or a target it cannot reach. The message names the file.</summary>
public sealed class ImportException : Exception
{
    public ImportException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
