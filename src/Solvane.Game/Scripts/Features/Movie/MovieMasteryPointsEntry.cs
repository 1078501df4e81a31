namespace Solvane.Features.Movie;

/// <summary>The mastery points a movie earned on one production track.</summary>
public sealed class MovieMasteryPointsEntry
{
    public MovieProductionStage Stage;
    public int Points;

    public MovieMasteryPointsEntry()
    {
    }

    public MovieMasteryPointsEntry(MovieProductionStage stage, int points)
    {
        Stage = stage;
        Points = points;
    }
}
