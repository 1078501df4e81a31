/*
 * Registers the dated events feature in the container: the shared helpers, the storage handlers
 * with their save files, the services and the signals. EventsService decides when each configured
 * id falls due, and the event classes bound after it answer those ids when the timeline announces
 * them. The fans events open their messages through the shared EventResultPopupService and report
 * money and fans through the signals declared at the end. The order of the service lines matters,
 * because services are switched on and saved in it.
 */
using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Features.Events.FansEvents;
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.Events.MovieEvents.Production1;
using Solvane.Features.Events.MovieEvents.Production2;
using Solvane.Features.Events.RiskEvents;
using Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;
using Solvane.Features.Events.RiskEvents.Risk_paidReview;
using Solvane.Features.Events.StudioEvents;

namespace Solvane.Features.Events;

/// <summary>
/// The dated events: placement, the result message, every family in the order they are switched on and saved
/// (placement first), and the signals the feed turns into messages.
/// </summary>
public sealed class EventsInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<TimelineEventsDistributionService>().AsSingle();
        // The fans events take this through their constructors to show their results. It keeps no
        // state between messages, so sharing one instance mixes nothing up.
        Container.Bind<EventResultPopupService>().AsSingle();
        // The handler goes with the save file it reads and writes, and EventsService takes it as a
        // constructor argument to load and save the handled ids.
        BindStorage<EventsStorageHandler>(SaveFiles.Events);
        // Comes before every event family, so it works out which events are due while the families
        // may still be off. That loses nothing, because it only collects those ids when switched
        // on and fires them from OnGameServicesEnabled.
        BindService<EventsService>();

        // A new event needs its own line among these as well as an entry in TimelineEventsConfig.
        // EventsService places and announces ids from the config alone and does not check that a
        // class here answers them. BootlegTapes, FanConvention, FanSiteTour, FileSharing and
        // CharityStream are subclasses that change only the event id, yet each is bound separately
        // because each listens for its own id.
        BindService<IllegalDistribution>();
        BindService<CharityScreening>();
        BindService<OfficeTour>();
        BindService<FansMeeting>();
        BindService<BootlegTapes>();
        BindService<FanConvention>();
        BindService<FanSiteTour>();
        BindService<FileSharing>();
        BindService<CharityStream>();
        BindService<StreamerTour>();
        BindService<Fraud>();
        BindService<IllegalResearch>();
        BindService<ShellCompany>();
        BindService<HackedFiles>();
        BindService<TokenScheme>();

        // Unlike FansEventService, which leaves nothing in a save but the timeline entry of its
        // result, the two families in this block each have a save file of their own. The handler
        // is bound ahead of the service that shares its name.
        BindStorage<MovieProductionLeakStorageHandler>(SaveFiles.MovieProductionLeak);
        BindService<MovieProductionLeakService>();
        BindService<MovieProductionLeakEnableEvent>();
        BindService<MovieProductionLeakDisableEvent>();
        BindService<MovieProductionLeakOfferEvent>();
        BindStorage<PaidReviewStorageHandler>(SaveFiles.PaidReview);
        BindService<PaidReviewService>();
        BindService<PaidReviewEnableEvent>();
        BindService<PaidReviewDisableEvent>();
        BindService<PaidReviewOfferEvent>();

        // One save file is bound for the whole group of movie events, so a new movie event adds a
        // service line below but no storage line.
        BindStorage<MovieEventsStorageHandler>(SaveFiles.MovieEvents);
        BindService<MovieEventsStateService>();
        Container.Bind<MovieEventContext>().AsSingle();
        BindService<ImprovisationEventService>();
        BindService<VintagePropsEventService>();
        BindService<StuntInjuryEventService>();
        BindService<StarDemandsEventService>();
        BindService<ProductPlacementEventService>();
        BindService<MakingOfEventService>();
        BindService<ScriptLeakEventService>();
        BindService<PlagiarismSuitEventService>();
        BindService<CelebrityCameoEventService>();
        BindService<AngryNeighborsEventService>();
        BindService<TitleTakenEventService>();
        BindService<TestScreeningEventService>();
        BindService<EndingReshootsEventService>();
        BindService<RatingsBoardEventService>();
        BindService<TwinMovieEventService>();
        BindService<FestivalPremiereEventService>();
        BindService<PopStarCameoEventService>();
        BindService<TrailerDemandsEventService>();
        BindService<CableEditEventService>();
        BindService<AdLibSceneEventService>();
        BindService<FocusGroupEventService>();
        BindService<WireStuntEventService>();
        BindService<CopyrightClaimEventService>();
        BindService<DomainTakenEventService>();
        BindService<DvdExtrasEventService>();
        BindService<ScriptOnlineEventService>();
        BindService<DigitalReshootsEventService>();
        BindService<PhonePlacementEventService>();
        BindService<RivalTrailerEventService>();
        BindService<RetroGadgetsEventService>();
        BindService<DroneComplaintsEventService>();
        BindService<OnlinePremiereEventService>();
        BindService<InfluencerCameoEventService>();
        BindService<HashtagTitleEventService>();

        // This group has a context like the movie events but no storage line here.
        Container.Bind<StudioEventContext>().AsSingle();
        BindService<BarBrawlEventService>();
        BindService<TechExpoEventService>();
        BindService<FloodedStageEventService>();
        BindService<LiveOnAirEventService>();
        BindService<TaxAuditEventService>();
        BindService<FilmVaultEventService>();
        BindService<LegendMasterclassEventService>();
        BindService<TellAllMemoirEventService>();
        BindService<AnniversaryEventService>();
        BindService<DyingCinemaEventService>();
        BindService<HeadhuntersEventService>();
        BindService<VideoFairEventService>();
        BindService<WrapPartyEventService>();
        BindService<RoyaltyAuditEventService>();
        BindService<DigitalArchiveEventService>();
        BindService<JubileeEventService>();
        BindService<EffectsPioneerEventService>();
        BindService<BlackoutEventService>();
        BindService<ExposeBlogEventService>();
        BindService<LastVideoStoreEventService>();
        BindService<TalentPoachingEventService>();
        BindService<VrExpoEventService>();
        BindService<ViralClipEventService>();
        BindService<DiamondJubileeEventService>();

        // Subclasses that change only the id have no signals of their own, since they inherit the
        // code that fires them. Accepting BootlegTapes or FileSharing therefore fires
        // ApplyIllegalDistributionSignal, and a listener cannot tell from the signal type which of
        // the three events it came from.
        DeclareSignal<ApplyIllegalDistributionSignal>();
        DeclareSignal<DeclineIllegalDistributionSignal>();
        DeclareSignal<ApplyCharityScreeningSignal>();
        DeclareSignal<DeclineCharityScreeningSignal>();
        DeclareSignal<ApplyOfficeTourSignal>();
        DeclareSignal<DeclineOfficeTourSignal>();
        DeclareSignal<ApplyFansMeetingSignal>();
        DeclareSignal<DeclineFansMeetingSignal>();
        DeclareSignal<ApplyFraudSignal>();
        DeclareSignal<DeclineFraudSignal>();
        DeclareSignal<ApplyIllegalResearchSignal>();
        DeclareSignal<DeclineIllegalResearchSignal>();
        // The last two families declare an apply signal only, with no decline signal to match.
        DeclareSignal<ApplyMovieProductionLeakSignal>();
        DeclareSignal<ApplyPaidReviewSignal>();
    }
}
