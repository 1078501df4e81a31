namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The timeline ids that end the timed steps of making a movie. Saved in timelines: never change them.</summary>
public static class MovieCreationTimelineEventsSignals
{
    public const string OnConceptProductionFinished = "MovieCreationTimelineEventsSignals_OnConceptProductionFinished";
    public const string OnProduction1Finished = "MovieCreationTimelineEventsSignals_OnProduction1Finished";
    public const string OnProduction2Finished = "MovieCreationTimelineEventsSignals_OnProduction2Finished";
}
