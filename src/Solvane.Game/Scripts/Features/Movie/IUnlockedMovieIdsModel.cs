namespace Solvane.Features.Movie;

/// <summary>A saved list of unlocked catalogue ids, as the unlocked themes and scenario cards keep it.</summary>
public interface IUnlockedMovieIdsModel
{
    List<string>? Ids { get; set; }
}
