namespace Solvane.Engine.Localization;

/// <summary>A string-table file that cannot be used; the message names the file, the line and what is wrong.</summary>
public sealed class StringTableException : Exception
{
    public StringTableException(string message)
        : base(message)
    {
    }

    public StringTableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
