/*
 * Bundles the services, configs and random source that MovieEventServiceBase and the events built
 * on it work with. The constructor stores its arguments as given in get-only properties and calls
 * nothing on them, so an event's own constructor takes a single argument and passes it to its
 * base. An event reads them through the base's Context property, and those given the same context
 * act on the same money, followers, timeline and saved states.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.MovieEvents;

/// <summary>What every movie event needs, in one place.</summary>
public sealed class MovieEventContext
{
    public MovieEventContext(
        SignalBus signalBus,
        MovieEventsStateService states,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        TimelineService timelineService,
        EventResultPopupService resultPopupService,
        MovieProductionExperienceConfig movieProductionExperienceConfig,
        MoneyService moneyService,
        FollowersService followersService,
        GameDateService gameDateService,
        MovieQualityCharacteristicConfig qualityConfig,
        MovieMarketingConfig marketingConfig,
        IRandomSource random)
    {
        SignalBus = signalBus;
        States = states;
        MovieCreationService = movieCreationService;
        CompanyService = companyService;
        TimelineService = timelineService;
        ResultPopupService = resultPopupService;
        MovieProductionExperienceConfig = movieProductionExperienceConfig;
        MoneyService = moneyService;
        FollowersService = followersService;
        GameDateService = gameDateService;
        QualityConfig = qualityConfig;
        MarketingConfig = marketingConfig;
        Random = random;
    }

    public SignalBus SignalBus { get; }

    /// <summary>
    /// GetState returns the stored object itself, so an event changes its saved state by writing to
    /// what it gets here.
    /// </summary>
    public MovieEventsStateService States { get; }

    public MovieCreationService MovieCreationService { get; }

    public CompanyService CompanyService { get; }

    /// <summary>
    /// Offers and delayed results are scheduled here and come back to the event as a
    /// TimelineEventSignal carrying the same id.
    /// </summary>
    public TimelineService TimelineService { get; }

    public EventResultPopupService ResultPopupService { get; }

    public MovieProductionExperienceConfig MovieProductionExperienceConfig { get; }

    public MoneyService MoneyService { get; }

    public FollowersService FollowersService { get; }

    public GameDateService GameDateService { get; }

    public MovieQualityCharacteristicConfig QualityConfig { get; }

    public MovieMarketingConfig MarketingConfig { get; }

    /// <summary>The game's random source, for the 50/50 rolls and the critic drawn.</summary>
    public IRandomSource Random { get; }
}
