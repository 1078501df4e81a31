using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>Video pirates want our movies on bootleg tapes: the illegal distribution of the home-video years.</summary>
public sealed class BootlegTapes : IllegalDistribution
{
    public new const string Id = "events_fans_bootlegTapes";

    public BootlegTapes(SignalBus signalBus, MoneyService moneyService, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;
}
