using System.Globalization;

namespace Solvane.Tools.Import.Operations;

/// <summary>
/// The awards' competitor films table, read by hand rather than by the table reader: a header with "Decade" and
/// "MovieId" (any letter case, in any place), ';' or ',' between cells. It never stops on a bad row; it warns and
/// skips it.
/// </summary>
public static class CompetitorMoviesCsvReader
{
    public const string Source = "OscarsSettingsInstaller";

    /// <summary>Each decade's films in the order first met, each once; empty for a table without the two columns.</summary>
    public static Dictionary<int, List<string>> Parse(string? text, Action<string> warn)
    {
        var result = new Dictionary<int, List<string>>();
        if (string.IsNullOrWhiteSpace(text))
            return result;
        var lines = text.Split(["\r\n", "\n", "\r"], StringSplitOptions.None).Where(l => l.Length > 0).ToList();
        if (lines.Count == 0)
            return result;
        var delimiter = lines[0].Contains(';') ? ';' : ',';
        var header = lines[0].Split(delimiter).Select(c => c.Trim().Trim('\uFEFF').Trim()).ToList();
        var decadeColumn = header.FindIndex(c => string.Equals(c, "Decade", StringComparison.OrdinalIgnoreCase));
        var movieColumn = header.FindIndex(c => string.Equals(c, "MovieId", StringComparison.OrdinalIgnoreCase));
        if (decadeColumn < 0 || movieColumn < 0)
        {
            warn($"{Source}: CSV must contain Decade and MovieId headers.");
            return result;
        }

        for (var i = 1; i < lines.Count; i++)
        {
            var cells = lines[i].Split(delimiter);
            var line = i + 1;
            if (cells.Length <= Math.Max(decadeColumn, movieColumn))
            {
                warn(string.Format(CultureInfo.InvariantCulture, "{0}: skipped malformed row {1}.", Source, line));
                continue;
            }

            if (!int.TryParse(cells[decadeColumn].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var decade))
            {
                warn(string.Format(CultureInfo.InvariantCulture, "{0}: skipped row {1} with invalid decade.", Source, line));
                continue;
            }

            var movieId = cells[movieColumn].Trim();
            if (movieId.Length == 0)
                continue;
            if (!result.TryGetValue(decade, out var movies))
                result[decade] = movies = [];
            if (!movies.Contains(movieId))
                movies.Add(movieId);
        }

        return result;
    }
}
