using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>A panel at a fan convention: a fans meeting for the eighties and nineties.</summary>
public sealed class FanConvention : FansMeeting
{
    public new const string Id = "events_fans_fanConvention";

    public FanConvention(SignalBus signalBus, MoneyService moneyService, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;
}
