/*
 * Runs the life of one movie event as a state machine kept in MovieEventState and driven by
 * signals. Timeline entries switch the event on and off, the start of the stage arms it with a
 * pending movie and schedules the offer, and the offer entry opens the toast whose commands reach
 * OnApply or OnDecline. Subclasses supply the offer and the answers, using the helpers here for
 * prices, popups and rewards. The pending entry must outlive the effects that check it, so it is
 * cleared last. SetEnabled(true) has to run before signals or commands are heard.
 */
using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.MovieEvents;

/// <summary>
/// A movie-production event: enabled and disabled by its dated entries, armed for the first movie that starts its
/// production pass while enabled, offered in the middle of that pass, and resolved at once, two weeks later or on
/// the critics when the movie is rated. Each happens at most once per company.
/// </summary>
public abstract class MovieEventServiceBase : IInitializable, IDisposable, IGameService
{
    public const int CriticsCount = MovieEventRules.CriticsCount;

    /// <summary>
    /// Kept in fields so that Subscribe and TryUnsubscribe get the same delegate instances.
    /// </summary>
    private readonly Action<TimelineEventSignal> _onTimeline;
    private readonly Action<MovieRatingAssignedSignal> _onRated;
    private CompositeDisposable _commands = new();
    /// <summary>
    /// Whether this service is listening at all; MovieEventState.IsEnabled is a separate, saved
    /// flag set by the timeline entries.
    /// </summary>
    private bool _enabled;

    protected MovieEventServiceBase(MovieEventContext context)
    {
        Context = context;
        _onTimeline = ProcessTimelineEventSignal;
        _onRated = OnMovieRatingAssigned;
    }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    /// <summary>
    /// Key of the saved state and prefix of the timeline ids and text keys, so two events must not
    /// share one.
    /// </summary>
    public abstract string EventId { get; }

    /// <summary>
    /// Must agree with the signal chosen in SubscribeStageStarted: an event armed by one stage but
    /// checked against another would be dropped at its offer.
    /// </summary>
    public virtual MovieStage Stage => MovieStage.Production1;

    /// <summary>
    /// With the id "events_movie_makingOf" the four entries end in "_enable", "_disable", "_offer"
    /// and "_result"; ProcessTimelineEventSignal compares the whole text.
    /// </summary>
    public string EnableEventId => EventId + "_enable";

    public string DisableEventId => EventId + "_disable";

    public string OfferEventId => EventId + "_offer";

    public string ResultEventId => EventId + "_result";

    /// <summary>
    /// Looked up on each read, because Load gives the state service a new model and a kept
    /// reference would then point to the old one.
    /// </summary>
    public MovieEventState State => Context.States.GetState(EventId);

    public PendingMovieEvent? Pending => State.Pending;

    protected MovieEventContext Context { get; }

    /// <summary>The price of the offer now shown; 0 when none.</summary>
    protected int LastOfferPrice { get; set; }

    protected long Cash => Context.MoneyService.CurrentMoney.CurrentValue?.Value ?? 0;

    protected int Followers => Context.FollowersService.CurrentFollowers.CurrentValue?.Value ?? 0;

    /// <summary>
    /// Falls back to Indie when no movie is in creation, so prices can still be worked out.
    /// </summary>
    protected MovieScale PendingMovieScale => Context.MovieCreationService.CurrentMovie.CurrentValue?.Movie?.Scale ?? MovieScale.Indie;

    /// <summary>
    /// At least 1, so a share of it is never taken from zero; the year counts as 0 while there is
    /// no date.
    /// </summary>
    protected int BaseRequiredPoints =>
        Math.Max(1, Context.QualityConfig.GetBaseRequiredPoints(PendingMovieScale, Context.GameDateService.CurrentDate.CurrentValue?.Year ?? 0));

    /// <summary>
    /// The strict check, for offers and answers: same movie and still at this event's Stage.
    /// </summary>
    protected bool IsPendingMovieInProduction =>
        Pending is { } pending && MovieEventRules.IsInProduction(Context.MovieCreationService, pending.MovieId, Stage);

    /// <summary>
    /// The loose check, for rewards: the same movie at any stage, since a popup may be continued
    /// after the pass has ended.
    /// </summary>
    protected bool IsPendingMovieCurrent =>
        Pending is { } pending && MovieEventRules.IsCurrent(Context.MovieCreationService, pending.MovieId);

    public void Initialize()
    {
    }

    public void Dispose()
    {
        SetEnabled(false);
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    /// <summary>
    /// Repeating the current value does nothing, which prevents double subscriptions and lets
    /// Dispose call this on a service already switched off.
    /// </summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            Context.SignalBus.Subscribe(_onTimeline);
            Context.SignalBus.Subscribe(_onRated);
            SubscribeStageStarted();
            // A disposed CompositeDisposable disposes whatever is added to it later, so each
            // enabling needs a new one.
            _commands = new CompositeDisposable(ApplyCommand.Subscribe(_ => OnApply()), DeclineCommand.Subscribe(_ => OnDecline()));
        }
        else
        {
            Context.SignalBus.TryUnsubscribe(_onTimeline);
            Context.SignalBus.TryUnsubscribe(_onRated);
            UnsubscribeStageStarted();
            _commands.Dispose();
        }
    }

    public static bool RollFiftyFifty(MovieEventContext context) => context.Random.Range(0, 2) == 0;

    protected virtual void SubscribeStageStarted() => Context.SignalBus.Subscribe<MovieCreationProduction1StageStartedSignal>(OnStageStarted);

    protected virtual void UnsubscribeStageStarted() => Context.SignalBus.TryUnsubscribe<MovieCreationProduction1StageStartedSignal>(OnStageStarted);

    /// <summary>
    /// Called by OpenOffer once the pending entry is marked as shown and saved.
    /// </summary>
    protected abstract void OpenOfferToast();

    protected abstract void OnApply();

    protected abstract void OnDecline();

    /// <summary>
    /// Empty for events that end with the answer; one that schedules ResultEventId overrides it.
    /// </summary>
    protected virtual void OnDelayedResult()
    {
    }

    /// <summary>
    /// Generic because each stage has its own signal type, while arming needs nothing from the
    /// signal itself.
    /// </summary>
    protected void OnStageStarted<TSignal>(TSignal _)
    {
        var state = State;
        if (!state.IsEnabled || state.IsTriggered || Context.MovieCreationService.CurrentMovie.CurrentValue is not { } creation)
            return;
        // A non-null id also proves that the movie exists, which the later use of its scale relies
        // on.
        if (MovieEventRules.MovieIdText(creation.Movie) is not { } movieId)
            return;
        // A pending entry for a movie still at this stage is kept; one left from any other movie
        // makes way for the new one.
        if (state.Pending is not null)
        {
            if (IsPendingMovieInProduction)
                return;
            state.Pending = null;
        }

        state.Pending = new PendingMovieEvent { MovieId = movieId, IsToastOpened = false };
        // Set when armed, not when offered, so an event whose offer is later dropped does not come
        // back for another movie.
        state.IsTriggered = true;
        // Ahead of the pass's own end, which a one-week pass has in the same week.
        var weeks = MovieEventRules.MiddleOfStageWeeks(Context.MovieProductionExperienceConfig, creation.Movie!.Scale);
        // Half the pass, rounded up: four weeks give 2, three give ceil(1.5) = 2, and one gives
        // ceil(0.5) = 1.
        Context.TimelineService.ScheduleEventAhead(new GameDateInterval(0, 0, weeks), OfferEventId);
        Context.CompanyService.AutoSave();
    }

    /// <summary>
    /// Each step of the scale's enum value multiplies the price by 1.5, so a value of 2 gives a
    /// factor of 2.25 and a value of 0 leaves it at 1.
    /// </summary>
    protected int FeatureScaledPrice(int basePrice) =>
        EventBalanceHelper.ScaledPrice(basePrice, MathF.Pow(1.5f, (int)PendingMovieScale));

    protected int MarketingScaledPrice(int basePrice) =>
        EventBalanceHelper.ScaledPrice(basePrice, Context.MarketingConfig.GetScaleCostMultiplier(PendingMovieScale));

    /// <summary>Pays the price the offer showed, or the fallback when none was remembered.</summary>
    protected bool TryPayOffer(int fallbackPrice)
    {
        // Read and reset together, so a remembered price serves one payment. It is not part of the
        // saved pending event, which is why callers pass a fallback worked out afresh.
        var price = LastOfferPrice;
        LastOfferPrice = 0;
        return Context.MoneyService.TryMinus(price > 0 ? price : fallbackPrice);
    }

    protected void OpenFreeOfferToast() =>
        EventTexts.OpenFreeOffer(Context.SignalBus, EventTexts.ImageToastScreen, EventId, ApplyCommand, DeclineCommand);

    protected void OpenPaidOfferToast(int price)
    {
        // Remembered so that accepting charges the figure on the toast, even if cash or scale has
        // changed since.
        LastOfferPrice = price;
        EventTexts.OpenPaidOffer(Context.SignalBus, EventTexts.ImageToastScreen, EventId, price, ApplyCommand, DeclineCommand);
    }

    protected void OpenResultPopup(string bodySuffix, Action? action) =>
        Context.ResultPopupService.Open(EventId + EventTexts.Header, EventId + bodySuffix, action);

    protected void OpenResultPopup(LocalizedString body, Action? action) =>
        Context.ResultPopupService.Open(EventId + EventTexts.Header, body, action);

    protected LocalizedString CreateResultBody(string suffix) => EventBalanceHelper.CreateBody(EventId + suffix);

    protected void ScheduleDelayedResult(GameDateInterval interval) => Context.TimelineService.ScheduleEvent(interval, ResultEventId);

    /// <summary>The outcome is drawn now, kept with the pending event and told after the delay; the answer is saved.</summary>
    protected void DeclineWithDelayedOutcome(Func<int> drawOutcome, GameDateInterval delay)
    {
        if (Pending is not { } pending)
            return;
        // Outcome, flag and timeline entry are all set before the save, so the draw is not
        // repeated when the result is due.
        pending.Outcome = drawOutcome();
        pending.AwaitsDelayedResult = true;
        ScheduleDelayedResult(delay);
        Context.CompanyService.AutoSave();
    }

    protected bool RollFiftyFifty() => RollFiftyFifty(Context);

    /// <summary>A uniform draw of {0, 1}.</summary>
    protected int RollZeroOne() => Context.Random.Range(0, 2);

    /// <summary>Marks the change the movie's critics get when it is rated; the critic is drawn even when all are hit.</summary>
    protected void SetReleaseCriticsEffect(int rateDelta, bool affectsAllCritics)
    {
        if (Pending is not { } pending)
            return;
        pending.ReleaseCriticsRateDelta = rateDelta;
        pending.ReleaseAffectsAllCritics = affectsAllCritics;
        pending.AwaitsReleaseEffect = true;
        // Gives 0 to 3. ApplyCriticsDelta clamps the index to the list, so an index of 3 with two
        // critics hits the second.
        pending.ReleaseTargetCriticIndex = Context.Random.Range(0, CriticsCount);
    }

    protected void AddMasteryPoints(MovieProductionStage stage, int points)
    {
        if (!IsPendingMovieCurrent)
            return;
        Context.MovieCreationService.AddMasteryPoints(stage, points);
        // Announces the changed movie to whoever observes the model.
        Context.MovieCreationService.ForceModelUpdateEvent();
    }

    protected void MinusMasteryPoints(MovieProductionStage stage, int points)
    {
        if (!IsPendingMovieCurrent)
            return;
        var held = Context.MovieCreationService.CurrentMovie.CurrentValue!.Movie!.GetMasteryPoints(stage);
        // Takes no more than the stage holds: with 3 held and 5 asked, 3 are taken and 0 remain.
        var taken = Math.Min(held, points);
        if (taken > 0)
            Context.MovieCreationService.AddMasteryPoints(stage, -taken);
        Context.MovieCreationService.ForceModelUpdateEvent();
    }

    protected void AddPendingMovieHype(int value)
    {
        if (!IsPendingMovieCurrent)
            return;
        Context.MovieCreationService.CurrentMovie.CurrentValue!.Movie!.AddHype(value);
        Context.MovieCreationService.ForceModelUpdateEvent();
    }

    protected void MinusPendingMovieHype(int value)
    {
        if (!IsPendingMovieCurrent)
            return;
        Context.MovieCreationService.CurrentMovie.CurrentValue!.Movie!.MinusHype(value);
        Context.MovieCreationService.ForceModelUpdateEvent();
    }

    /// <summary>
    /// Ends the event for its movie but leaves IsTriggered set, so it cannot be armed again.
    /// </summary>
    protected void ClearPending(bool autoSave)
    {
        State.Pending = null;
        if (autoSave)
            Context.CompanyService.AutoSave();
    }

    /// <summary>Drops the pending event when its movie has left the stage; true when the handler may go on.</summary>
    protected bool EnsureInProduction()
    {
        if (IsPendingMovieInProduction)
            return true;
        ClearPending(autoSave: true);
        return false;
    }

    /// <summary>The accept of a paid event: still in production, then the price shown paid.</summary>
    protected bool TryAcceptPaid(int fallbackPrice)
    {
        if (!EnsureInProduction())
            return false;
        if (!TryPayOffer(fallbackPrice))
        {
            // A failed payment ends the event as well; no result is shown and the offer is not
            // repeated.
            ClearPending(autoSave: true);
            return false;
        }

        // Saves the payment while the event is still pending; the continue of the result popup
        // clears it later.
        Context.CompanyService.AutoSave();
        return true;
    }

    /// <summary>The continue of a result that only ends the event.</summary>
    protected void Clear() => ClearPending(autoSave: true);

    /// <summary>The continue of a result whose change waits for the movie's rating.</summary>
    protected void MarkReleaseEffect(int rateDelta, bool affectsAllCritics)
    {
        // The pending entry is kept on purpose: OnMovieRatingAssigned needs its delta and target,
        // and clears it.
        SetReleaseCriticsEffect(rateDelta, affectsAllCritics);
        Context.CompanyService.AutoSave();
    }

    /// <summary>A result whose continue applies <paramref name="effect"/> (when given) and ends the event.</summary>
    protected void OpenClearingResult(string bodySuffix, Action? effect = null) =>
        OpenResultPopup(bodySuffix, () =>
        {
            // The effect must come before Clear, because the mastery and hype helpers look for the
            // pending movie and would do nothing once it is gone.
            effect?.Invoke();
            Clear();
        });

    /// <summary>As <see cref="OpenClearingResult(string, Action?)"/>, with a body that carries one argument or more.</summary>
    protected void OpenClearingResult(string bodySuffix, Action<LocalizedString> fill, Action? effect)
    {
        // The arguments are filled in before the popup opens, so the player reads the same figures
        // that the effect applies on continue.
        var body = CreateResultBody(bodySuffix);
        fill(body);
        OpenResultPopup(body, () =>
        {
            effect?.Invoke();
            Clear();
        });
    }

    private void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        var id = signal.EventId;
        if (id == EnableEventId)
        {
            State.IsEnabled = true;
            Context.CompanyService.AutoSave();
        }
        else if (id == DisableEventId)
        {
            var state = State;
            state.IsEnabled = false;
            // An unanswered offer is dropped, but an event that waits for its delayed result or
            // for the rating survives the disabling and still takes effect.
            if (state.Pending is { AwaitsDelayedResult: false, AwaitsReleaseEffect: false })
                state.Pending = null;
            Context.CompanyService.AutoSave();
        }
        else if (id == OfferEventId)
        {
            OpenOffer();
        }
        else if (id == ResultEventId)
        {
            // Not tied to IsEnabled, so a result scheduled before the disabling is still told.
            OnDelayedResult();
        }
    }

    private void OpenOffer()
    {
        var state = State;
        if (!state.IsEnabled || state.Pending is not { } pending)
            return;
        // The movie may have left the stage or been replaced between the scheduling and this
        // entry.
        if (!IsPendingMovieInProduction)
        {
            ClearPending(autoSave: true);
            return;
        }

        if (pending.IsToastOpened)
            return;
        // Marked and saved ahead of the toast, so a second offer entry for the same pending event
        // stops at the check above.
        pending.IsToastOpened = true;
        Context.CompanyService.AutoSave();
        OpenOfferToast();
    }

    private void OnMovieRatingAssigned(MovieRatingAssignedSignal signal)
    {
        // Ratings of other movies, and events with no release effect waiting, pass by untouched.
        if (Pending is not { AwaitsReleaseEffect: true } pending || MovieEventRules.MovieIdText(signal.Movie) != pending.MovieId)
            return;
        // Rates stay within 0 to 10: a delta of -2 turns 1.5 into 0 and 7 into 5.
        MovieEventRules.ApplyCriticsDelta(signal.Movie, pending.ReleaseCriticsRateDelta, pending.ReleaseTargetCriticIndex, pending.ReleaseAffectsAllCritics);
        ClearPending(autoSave: false);
    }
}
