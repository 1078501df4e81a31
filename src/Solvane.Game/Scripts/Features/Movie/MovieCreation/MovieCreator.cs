using Solvane.Utils;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Makes the record of a new movie: a new id, no genre yet, at the concept step.</summary>
public sealed class MovieCreator
{
    public MovieCreationModel Create() => new()
    {
        Movie = new MovieModel { Id = new SerializedGuid(Guid.NewGuid()) },
        ProductionStage = MovieStage.Concept,
    };
}
