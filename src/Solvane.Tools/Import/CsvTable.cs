using System.Globalization;
using System.Reflection;
using CsvHelper;

namespace Solvane.Tools.Import;

/// <summary>
/// Reads a tuning table into row records: the first row is the header, the delimiter is detected from the text, and
/// each public field of the row record is filled from the column whose header is exactly its name, converted to the
/// field's type (a whole number, a real number or a text). A column the table lacks leaves its field at its default.
/// </summary>
public static class CsvTable
{
    /// <param name="missingColumns">The row record's fields the header has no column for.</param>
    public static List<(TRow Row, long Line)> Read<TRow>(string path, out List<string> missingColumns)
        where TRow : new()
    {
        var fields = typeof(TRow).GetFields(BindingFlags.Instance | BindingFlags.Public);
        var options = CsvReaderOptions.Default with
        {
            HasHeader = true,
            SkipEmptyLines = true,
            TrackLineNumbers = true,
            MalformedData = CsvMalformedDataHandling.Throw,
            FieldCountMismatch = CsvFieldCountHandling.Throw,
        };
        var rows = new List<(TRow, long)>();
        missingColumns = [];
        try
        {
            using var csv = CsvReader.FromFile(path, options);
            var header = csv.Headers.ToArray();
            if (header.Length == 0)
                throw new ImportException($"{path}: the table is empty; it needs a header row.");
            var columns = new int[fields.Length];
            for (var i = 0; i < fields.Length; i++)
            {
                columns[i] = Array.IndexOf(header, fields[i].Name);
                if (columns[i] < 0)
                    missingColumns.Add(fields[i].Name);
            }

            while (csv.Read())
            {
                var line = csv.LineNumber;
                var row = new TRow();
                for (var i = 0; i < fields.Length; i++)
                {
                    if (columns[i] < 0)
                        continue;
                    try
                    {
                        fields[i].SetValue(row, Convert(csv.GetString(columns[i]), fields[i].FieldType, fields[i].Name));
                    }
                    catch (ImportRowException e)
                    {
                        throw new ImportException($"{path}, line {line}: {e.Message}");
                    }
                }

                rows.Add((row, line));
            }
        }
        catch (CsvFormatException e)
        {
            var at = e.LineNumber > 0 ? $", line {e.LineNumber}" : string.Empty;
            throw new ImportException($"{path}{at}: not valid CSV ({e.Message.Split('\n')[0]}).", e);
        }
        catch (IOException e)
        {
            throw new ImportException($"{path}: the table cannot be read ({e.Message}).", e);
        }

        return rows;
    }

    private static object? Convert(string cell, Type type, string column)
    {
        if (type == typeof(string))
            return cell;
        var text = cell.Trim();
        if (type == typeof(int))
        {
            return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new ImportRowException($"the {column} cell '{cell}' is not a whole number.");
        }

        if (type == typeof(float))
        {
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real)
                ? real
                : throw new ImportRowException($"the {column} cell '{cell}' is not a number.");
        }

        throw new InvalidOperationException($"A row record field of type {type} cannot be read from a table.");
    }
}
