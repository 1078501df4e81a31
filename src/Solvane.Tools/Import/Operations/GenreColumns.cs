using Solvane.Features.Movie;

namespace Solvane.Tools.Import.Operations;

/// <summary>The six genre columns of a table, always Action, Horror, Comedy, SciFi, Drama and Adventures.</summary>
public static class GenreColumns
{
    public static Dictionary<MovieGenre, int> Values(int action, int horror, int comedy, int sciFi, int drama, int adventures) => new()
    {
        [MovieGenre.Action] = action,
        [MovieGenre.Horror] = horror,
        [MovieGenre.Comedy] = comedy,
        [MovieGenre.SciFi] = sciFi,
        [MovieGenre.Drama] = drama,
        [MovieGenre.Adventures] = adventures,
    };
}
