namespace Solvane.Tools.Import;

/// <summary>What is wrong with one row (a repeated unique key, a text outside its list); the importer adds the file and line.</summary>
public sealed class ImportRowException : Exception
{
    public ImportRowException(string message)
        : base(message)
    {
    }
}
