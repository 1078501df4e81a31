/*
 * Plays the making-of event under a second id, so both can happen once in the same company.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A making-of for the disc's extras.</summary>
public sealed class DvdExtrasEventService : MakingOfEventService
{
    public new const string Id = "events_movie_dvdExtras";

    public DvdExtrasEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
