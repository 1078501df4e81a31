namespace Solvane.Engine.Serialization;

/// <summary>A save file that cannot be read (or a graph that cannot be written) in the save format.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
