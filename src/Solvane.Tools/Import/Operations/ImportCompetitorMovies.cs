using Solvane.Configurations;
using Solvane.Features.Oscars;

namespace Solvane.Tools.Import.Operations;

/// <summary>
/// The awards' competitor films, one entry per decade in ascending order, the table making the whole list. A table
/// that is not named, or that gives no film, is reported and leaves the asset as it was.
/// </summary>
public sealed class ImportCompetitorMovies : ITableImport
{
    public string Name => nameof(ImportCompetitorMovies);

    public Type InstallerType => typeof(OscarsSettingsInstaller);

    public string SourceField => "CompetitorMoviesCsv";

    public string TargetPath => "OscarsConfig.CompetitorMoviesByDecade";

    public ImportTarget Target => ImportTarget.Replaced;

    public bool EmptyWithoutTable => false;

    public string? WarningWithoutTable => $"{CompetitorMoviesCsvReader.Source}: competitor movies CSV is not assigned.";

    public object NewEmptyTarget() => new List<OscarsCompetitorMoviesByDecadeConfig>();

    public object? Build(object? existing, string tablePath, Action<string> warn)
    {
        string text;
        try
        {
            text = File.ReadAllText(tablePath);
        }
        catch (IOException e)
        {
            throw new ImportException($"{tablePath}: the table cannot be read ({e.Message}).", e);
        }

        var entries = Read(text, Path.GetFileName(tablePath), warn, out _);
        return entries.Count == 0 ? null : entries;
    }

    /// <summary>The number of films the built list holds, which the import reports.</summary>
    public string? Summary(object built) =>
        built is List<OscarsCompetitorMoviesByDecadeConfig> decades
            ? $"{decades.Sum(d => d.MovieIds?.Count ?? 0)} movie ids imported"
            : null;

    /// <summary>The table's decades in ascending order, and how many films they hold; none, with a warning, for a table that gives no film.</summary>
    public static List<OscarsCompetitorMoviesByDecadeConfig> Read(string? text, string tableName, Action<string> warn, out int count)
    {
        var decades = CompetitorMoviesCsvReader.Parse(text, warn);
        count = decades.Values.Sum(m => m.Count);
        if (decades.Count == 0)
        {
            warn($"{CompetitorMoviesCsvReader.Source}: no competitor movies were imported from {tableName}.");
            return [];
        }

        return decades.OrderBy(d => d.Key).Select(d => new OscarsCompetitorMoviesByDecadeConfig { Decade = d.Key, MovieIds = d.Value }).ToList();
    }
}
