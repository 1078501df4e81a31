/*
 * Turns CSV text into a StringTableFile in one forward pass. Read finds the column positions
 * through ReadHeader, then makes one StringTableEntry per row, checking its key and id against the
 * rows before it, and builds the table last. Faults in the content leave as StringTableException,
 * those of the CSV parser included. Nothing is kept between calls, so separate files can be read
 * in parallel.
 */
using System.Globalization;
using CsvHelper;

namespace Solvane.Engine.Localization;

/// <summary>
/// Reads one string table from CSV: a header row with a "key" column, an optional "id" column (whole numbers) and
/// one column per language code, then one row per entry. Anything malformed is refused with the file and line.
/// </summary>
public static class StringTableCsv
{
    public const string KeyColumn = "key";
    public const string IdColumn = "id";

    /// <param name="source">Names the file in error messages.</param>
    /// <exception cref="StringTableException">The text is not a well-formed string table.</exception>
    public static StringTableFile Read(TextReader reader, string tableName, string source)
    {
        ArgumentNullException.ThrowIfNull(reader);
        // Blanks are not trimmed, so translations arrive as written and the key check below can
        // still see stray blanks.
        var options = CsvReaderOptions.Default with
        {
            Separator = ',',
            HasHeader = true,
            AllowLineBreaksInQuotes = true,
            SkipEmptyLines = true,
            TrimWhitespace = false,
            TrackLineNumbers = true,
            MalformedData = CsvMalformedDataHandling.Throw,
            FieldCountMismatch = CsvFieldCountHandling.Throw,
            MissingField = CsvMissingFieldHandling.Throw,
        };
        try
        {
            // The reader stays open because its caller owns and disposes it.
            using var csv = CsvReader.Create(reader, options, leaveOpen: true);
            var header = csv.Headers.ToArray();
            if (header.Length == 0)
                throw new StringTableException($"{source}: the file is empty; it needs a header row with '{KeyColumn}' and language columns.");
            var (keyIndex, idIndex, languages) = ReadHeader(header, source);
            var entries = new List<StringTableEntry>();
            // StringTable refuses duplicates too, but only these maps know the line of the first
            // occurrence for the message.
            var lineOfKey = new Dictionary<string, long>(StringComparer.Ordinal);
            var lineOfId = new Dictionary<long, long>();
            while (csv.Read())
            {
                var line = csv.LineNumber;
                var key = csv.GetString(keyIndex);
                if (key.Trim().Length == 0)
                    throw new StringTableException($"{source}, line {line}: the key is empty.");
                if (key.Trim().Length != key.Length)
                    throw new StringTableException($"{source}, line {line}: the key '{key}' has blanks around it.");
                if (!lineOfKey.TryAdd(key, line))
                    throw new StringTableException($"{source}, line {line}: the key '{key}' is already on line {lineOfKey[key]}.");
                long? id = null;
                // Without an id column the id stays null; with one, each row must fill it, since
                // ReadId refuses an empty cell.
                if (idIndex >= 0)
                    id = ReadId(csv.GetString(idIndex), source, line, lineOfId);
                var translations = new KeyValuePair<string, string>[languages.Count];
                // Index is the position in the file: with the header "key,id,en,de", en is read
                // from field 2 and de from field 3. Empty cells are stored as they are, and
                // GetTranslation later reports them as null.
                for (var i = 0; i < languages.Count; i++)
                    translations[i] = new(languages[i].Code, csv.GetString(languages[i].Index));
                entries.Add(new StringTableEntry(key, id, translations));
            }

            return new StringTableFile(new StringTable(tableName, entries), languages.Select(l => l.Code).ToArray());
        }
        catch (CsvFormatException e)
        {
            // The line is named only when the parser supplies a positive number.
            var at = e.LineNumber > 0 ? $", line {e.LineNumber}" : string.Empty;
            throw new StringTableException($"{source}{at}: not valid CSV ({FirstLine(e.Message)}).", e);
        }
    }

    private static (int Key, int Id, List<(string Code, int Index)> Languages) ReadHeader(string[] header, string source)
    {
        var keyIndex = -1;
        var idIndex = -1;
        var languages = new List<(string Code, int Index)>();
        // Case is ignored so that "en" and "EN" collide here, with a clear message;
        // StringTableEntry also keys its translations without regard to case and would throw on
        // the pair.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < header.Length; i++)
        {
            var name = header[i];
            if (!seen.Add(name))
                throw new StringTableException($"{source}, line 1: the column '{name}' appears twice.");
            if (name == KeyColumn)
                keyIndex = i;
            else if (name == IdColumn)
                idIndex = i;
            else if (!IsLanguageCode(name))
                throw new StringTableException($"{source}, line 1: the column '{name}' is neither '{KeyColumn}', '{IdColumn}' nor a language code.");
            else
                languages.Add((name, i));
        }

        if (keyIndex < 0)
            throw new StringTableException($"{source}, line 1: there is no '{KeyColumn}' column.");
        if (languages.Count == 0)
            throw new StringTableException($"{source}, line 1: there is no language column.");
        return (keyIndex, idIndex, languages);
    }

    private static long ReadId(string text, string source, long line, Dictionary<long, long> lineOfId)
    {
        // NumberStyles.None admits digits only, so "-1", "+1", " 1" and numbers too large for a
        // long are refused. Duplicates are compared as numbers: "7" and "007" clash.
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            throw new StringTableException($"{source}, line {line}: the id '{text}' is not a whole number.");
        if (!lineOfId.TryAdd(id, line))
            throw new StringTableException($"{source}, line {line}: the id {id} is already on line {lineOfId[id]}.");
        return id;
    }

    /// <summary>
    /// The Locale constructor decides what counts as a code; its ArgumentException becomes false,
    /// so ReadHeader can report the column by name.
    /// </summary>
    private static bool IsLanguageCode(string name)
    {
        if (name.Length == 0 || name.Trim().Length != name.Length)
            return false;
        try
        {
            _ = new Locale(name);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Cuts a multi-line parser message at its first break, keeping the error on one line.
    /// </summary>
    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
