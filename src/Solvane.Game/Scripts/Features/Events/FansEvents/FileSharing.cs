using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>A file-sharing site offers a cut for our movies: the illegal distribution of the download years.</summary>
public sealed class FileSharing : IllegalDistribution
{
    public new const string Id = "events_fans_fileSharing";

    public FileSharing(SignalBus signalBus, MoneyService moneyService, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;
}
