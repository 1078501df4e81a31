using Solvane.Utils;

namespace Solvane.Features.Movie.Sequel;

/// <summary>A released sequel and the movie it continues. Saved.</summary>
public sealed class MovieSequelEntryModel
{
    public SerializedGuid? MovieId;
    public SerializedGuid? OriginalMovieId;
}
