/*
 * Runs the charity screening under a second event id, with all behaviour inherited from
 * CharityScreening.
 */
using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>A charity screening streamed online, for the streaming years.</summary>
public sealed class CharityStream : CharityScreening
{
    /// <summary>
    /// Hides the inherited constant only for code that names this class, so shared code must read
    /// EventId, which is virtual.
    /// </summary>
    public new const string Id = "events_fans_charityStream";

    public CharityStream(SignalBus signalBus, MoneyService moneyService, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;
}
