using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// The entry points of the movie tracker: what the screens and stage services call and the signals it hears from
/// start-up to tear-down (none in batch mode). Each report runs guarded, so a failing one never stops the command
/// or the signal that caused it.
/// </summary>
public sealed partial class MovieCreationAnalytics
{
    private readonly List<IDisposable> _subscriptions = [];
    private bool _subscribed;
    private Guid _conceptOpenedMovieId;
    private int _scaleChanges;
    private int _cardSwaps;
    private int _sliderChanges;
    private int _stageCrits;
    private int _stageResearchPoints;
    private int _stageEvents;

    public void Initialize()
    {
        if (_environment.IsBatchMode)
            return;
        _subscriptions.AddRange(
        [
            _signalBus.SubscribeScoped<MovieCreationConceptStageStartedSignal>(_ => Guard("Concept opened", ReportConceptOpened)),
            _signalBus.SubscribeScoped<MovieCreationScenarioStageStartedSignal>(_ => _cardSwaps = 0),
            _signalBus.SubscribeScoped<MovieCreationConceptProductionStageStartedSignal>(_ => Guard("Production start", ReportProductionStarted)),
            _signalBus.SubscribeScoped<MovieCreationPreProduction1StageStartedSignal>(_ => TrackPreproductionOpened(MovieStage.Production1)),
            _signalBus.SubscribeScoped<MovieCreationPreProduction2StageStartedSignal>(_ => TrackPreproductionOpened(MovieStage.Production2)),
            _signalBus.SubscribeScoped<MovieCreationProduction1StageStartedSignal>(_ => Guard("Production pass start", () => OnProductionStageStarted(MovieStage.Production1))),
            _signalBus.SubscribeScoped<MovieCreationProduction2StageStartedSignal>(_ => Guard("Production pass start", () => OnProductionStageStarted(MovieStage.Production2))),
            _signalBus.SubscribeScoped<MovieCreationExpStageStartedSignal>(_ => Guard("Experience opened", ReportExpOpened)),
            _signalBus.SubscribeScoped<TimelineEventSignal>(OnTimelineEvent),
            _signalBus.SubscribeScoped<MovieCreationEmployeeMasteryPointsGeneratedSignal>(s => CountCrit(s.IsCrit)),
            _signalBus.SubscribeScoped<MovieCreationActorMasteryPointsGeneratedSignal>(s => CountCrit(s.IsCrit)),
            _signalBus.SubscribeScoped<MovieCreationEmployeeResearchPointsGeneratedSignal>(s => CountResearchPoints(s.Points)),
            _signalBus.SubscribeScoped<MovieCreationActorResearchPointsGeneratedSignal>(s => CountResearchPoints(s.Points)),
        ]);
        _subscribed = true;
    }

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
    }

    /// <summary>The concept screen set a scale other than the movie's current one.</summary>
    public void RegisterScaleChange() => _scaleChanges++;

    /// <summary>A story stage's card was picked; only a card replaced by another counts as a swap.</summary>
    public void RegisterScenarioCardSet(string? previousCardId, string? newCardId)
    {
        if (!string.IsNullOrEmpty(previousCardId) && !string.IsNullOrEmpty(newCardId) && !string.Equals(previousCardId, newCardId, StringComparison.Ordinal))
            _cardSwaps++;
    }

    /// <summary>A priority slider of the pre-production screen moved.</summary>
    public void RegisterSliderChange() => _sliderChanges++;

    /// <summary>A movie-production event was offered during the running production pass.</summary>
    public void RegisterProductionEvent() => _stageEvents++;

    /// <summary>The concept passed its checks, before the scenario starts.</summary>
    public void TrackConceptCompleted() => Guard("Concept completed", ReportConceptCompleted);

    /// <summary>The concept screen's close button, before the movie is dropped.</summary>
    public void TrackConceptClosed() => Guard("Concept closed", ReportConceptClosed);

    /// <summary>The scenario passed its checks, before the cast step starts.</summary>
    public void TrackScenarioCompleted() => Guard("Scenario completed", ReportScenarioCompleted);

    /// <summary>The movie is abandoned at the scenario or cast step: after the fine, before it is dropped.</summary>
    public void TrackCancelled(MovieStage stage, int fine) => Guard("Movie cancelled", () => ReportCancelled(stage, fine));

    /// <summary>The cast selection screen wrote its choice into the slot; <paramref name="candidates"/> are the actors it listed.</summary>
    public void TrackActorSelected(int slotIndex, Guid actorId, Guid replacedActorId, IReadOnlyList<ActorModel?>? candidates) =>
        Guard("Actor selected", () => ReportActorSelected(slotIndex, actorId, replacedActorId, candidates));

    /// <summary>A pre-production pass was paid and applied, before its production pass starts.</summary>
    public void TrackPreproductionApplied(MovieStage stage, MovieStageFocusProcess? focus, IReadOnlyCollection<string>? features, int featuresCost) =>
        Guard("Pre-production applied", () => ReportPreproductionApplied(stage, focus, features, featuresCost));

    /// <summary>One program of a marketing purchase, after the purchase was paid and recorded.</summary>
    public void TrackMarketingApplied(MovieCreationModel? current, string? programId, int cost, int hypeBefore, int hypeAfter, int appliedIndex) =>
        Guard("Marketing applied", () => ReportMarketingApplied(current, programId, cost, hypeBefore, hypeAfter, appliedIndex));

    /// <summary>The experience was handed out and the movie is about to enter the history.</summary>
    public void TrackMovieReleased() => Guard("Movie released", ReportMovieReleased);

    private void TrackPreproductionOpened(MovieStage stage) => Guard("Pre-production opened", () => ReportPreproductionOpened(stage));

    private void OnTimelineEvent(TimelineEventSignal signal)
    {
        var stage = signal.EventId switch
        {
            MovieCreationTimelineEventsSignals.OnProduction1Finished => MovieStage.Production1,
            MovieCreationTimelineEventsSignals.OnProduction2Finished => MovieStage.Production2,
            _ => (MovieStage?)null,
        };
        if (stage is { } pass)
            Guard("Production pass completed", () => ReportProductionStageCompleted(pass));
    }

    private void CountCrit(bool isCrit)
    {
        if (isCrit)
            _stageCrits++;
    }

    private void CountResearchPoints(int points) => _stageResearchPoints += Math.Max(0, points);

    private void Guard(string step, Action report) => AnalyticsStep.Guard(_log, step, report);
}
