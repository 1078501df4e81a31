/*
 * Gives the behaviour inherited from TitleTakenEventService a separate event id, and overrides
 * nothing but EventId.
 */
namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>Someone registered the movie's web address first.</summary>
public sealed class DomainTakenEventService : TitleTakenEventService
{
    public new const string Id = "events_movie_domainTaken";

    public DomainTakenEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
