namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A rival's trailer with our premise is all over the internet.</summary>
public sealed class RivalTrailerEventService : TwinMovieEventService
{
    public new const string Id = "events_movie_rivalTrailer";

    public RivalTrailerEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
