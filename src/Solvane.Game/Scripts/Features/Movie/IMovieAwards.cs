using R3;

namespace Solvane.Features.Movie;

/// <summary>
/// What the movie cards ask of the yearly awards: whether a movie has won, and when the results change. The awards
/// feature binds itself under it; without one bound, no movie has an award.
/// </summary>
public interface IMovieAwards
{
    /// <summary>Fires whenever the awards' results change.</summary>
    Observable<Unit> AwardsChanged { get; }

    /// <summary>The movie won one of the production-stage categories at some ceremony.</summary>
    bool HasProductionStageAward(Guid movieId);

    /// <summary>The movie won the best-movie category at some ceremony.</summary>
    bool HasBestMovieAward(Guid movieId);
}
