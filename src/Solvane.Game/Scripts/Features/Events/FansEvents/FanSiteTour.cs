using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>The people behind a fan website ask to tour the studio: an office tour of the early internet.</summary>
public sealed class FanSiteTour : OfficeTour
{
    public new const string Id = "events_fans_fanSiteTour";

    public FanSiteTour(SignalBus signalBus, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;
}
