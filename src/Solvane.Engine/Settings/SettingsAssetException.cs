namespace Solvane.Engine.Settings;

/// <summary>A settings asset that cannot be loaded; the message names the file and, where there is one, the field.</summary>
public sealed class SettingsAssetException : Exception
{
    public SettingsAssetException(string filePath, string? fieldPath, string problem, Exception? innerException = null)
        : base(Format(filePath, fieldPath, problem), innerException)
    {
        FilePath = filePath;
        FieldPath = fieldPath;
    }

    public string FilePath { get; }

    /// <summary>Dotted path from the target, e.g. <c>_companyInitialConfig.Money</c>; null when the whole file is at fault.</summary>
    public string? FieldPath { get; }

    private static string Format(string filePath, string? fieldPath, string problem) =>
        fieldPath is null ? $"{filePath}: {problem}" : $"{filePath}: field '{fieldPath}': {problem}";
}
