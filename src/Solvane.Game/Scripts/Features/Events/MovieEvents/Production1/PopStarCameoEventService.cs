namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A pop star of the music-video age offers a cameo, for a fee.</summary>
public sealed class PopStarCameoEventService : CelebrityCameoEventService
{
    public new const string Id = "events_movie_popStarCameo";

    public PopStarCameoEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
