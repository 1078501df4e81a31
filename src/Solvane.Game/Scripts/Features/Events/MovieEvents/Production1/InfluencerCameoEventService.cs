namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>An online celebrity with millions of followers offers a cameo, for a fee.</summary>
public sealed class InfluencerCameoEventService : CelebrityCameoEventService
{
    public new const string Id = "events_movie_influencerCameo";

    public InfluencerCameoEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
