using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>A popular streamer wants to broadcast a tour of the studio live.</summary>
public sealed class StreamerTour : OfficeTour
{
    public new const string Id = "events_fans_streamerTour";

    public StreamerTour(SignalBus signalBus, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;
}
