namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A songwriter claims our soundtrack copies his song.</summary>
public sealed class CopyrightClaimEventService : PlagiarismSuitEventService
{
    public new const string Id = "events_movie_copyrightClaim";

    public CopyrightClaimEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
