using System.Runtime.ExceptionServices;

namespace Solvane.Engine.Localization;

/// <summary>
/// Every string table of one folder, read and checked but not yet made into a <see cref="LocalizationSystem"/>: plain
/// data, so a host may read it on another thread before the game needs it (see
/// <see cref="EngineServices.StringTables"/>).
/// </summary>
public sealed class StringTableSet
{
    private StringTableSet(string directory, bool folderExists, IReadOnlyList<StringTable> tables, IReadOnlyList<string> languages)
    {
        Directory = directory;
        FolderExists = folderExists;
        Tables = tables;
        Languages = languages;
    }

    public string Directory { get; }

    /// <summary>False when there was no folder: no tables and no languages then.</summary>
    public bool FolderExists { get; }

    /// <summary>By file name.</summary>
    public IReadOnlyList<StringTable> Tables { get; }

    /// <summary>The language codes, in the order of the first table.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Reads every "*.csv" of the folder as a table named after its file; every table must have the same languages.</summary>
    /// <exception cref="StringTableException">A file is malformed or its languages differ from the first file's.</exception>
    public static StringTableSet Read(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        if (!System.IO.Directory.Exists(directory))
            return new StringTableSet(directory, folderExists: false, [], []);

        var files = System.IO.Directory.GetFiles(directory, "*.csv");
        Array.Sort(files, StringComparer.Ordinal);

        // The files are read side by side; what they hold, and the first fault in file order, are taken in that order.
        var read = new (StringTableFile? File, ExceptionDispatchInfo? Error)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try
            {
                read[i] = (ReadFile(files[i]), null);
            }
            catch (Exception e)
            {
                read[i] = (null, ExceptionDispatchInfo.Capture(e));
            }
        });

        var tables = new List<StringTable>(files.Length);
        IReadOnlyList<string>? languages = null;
        string? firstFile = null;
        for (var i = 0; i < files.Length; i++)
        {
            read[i].Error?.Throw();
            var fileName = Path.GetFileName(files[i]);
            var file = read[i].File!;
            if (languages is null)
            {
                languages = file.LocaleCodes;
                firstFile = fileName;
            }
            else if (!SameLanguages(languages, file.LocaleCodes))
            {
                throw new StringTableException(
                    $"{fileName}, line 1: the languages {string.Join(", ", file.LocaleCodes)} differ from {string.Join(", ", languages)} of {firstFile}.");
            }

            tables.Add(file.Table);
        }

        return new StringTableSet(directory, folderExists: true, tables, languages ?? []);
    }

    private static bool SameLanguages(IReadOnlyList<string> a, IReadOnlyList<string> b) =>
        a.Count == b.Count && a.All(code => b.Contains(code, StringComparer.OrdinalIgnoreCase));

    private static StringTableFile ReadFile(string path)
    {
        using var reader = new StreamReader(path, detectEncodingFromByteOrderMarks: true);
        return StringTableCsv.Read(reader, Path.GetFileNameWithoutExtension(path), Path.GetFileName(path));
    }
}
