using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.Utils;

namespace Solvane.Features.Movie.Sequel;

/// <summary>
/// The loaded company's sequels: the links from each released sequel to its original, the feature's unlock (a year
/// after the studio first reaches level 2, never before the configured year), and the starting-shows bonus a sequel
/// earns when it comes out long enough after its original and after any other sequel of it. Nothing here requests a
/// save; the level-up and the weekly save write it.
/// </summary>
public sealed class MovieSequelService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    private readonly MovieSequelStorageHandler _storageHandler;
    private readonly MovieService _movieService;
    private readonly MovieSequelBonusesConfig _config;
    private readonly TimelineService _timelineService;
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly ReactiveProperty<MovieSequelModel?> _currentSequels = new(null);
    private readonly Action<StudioLevelUpCompletedSignal> _onStudioLevelUp;
    private readonly Action<TimelineEventSignal> _onTimelineEvent;
    private bool _enabled;

    public MovieSequelService(
        MovieSequelStorageHandler storageHandler,
        MovieService movieService,
        MovieSequelBonusesConfig config,
        TimelineService timelineService,
        GameDateService gameDateService,
        SignalBus signalBus,
        FeatureUnlockAnalytics featureUnlockAnalytics)
    {
        _storageHandler = storageHandler;
        _movieService = movieService;
        _config = config;
        _timelineService = timelineService;
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _featureUnlockAnalytics = featureUnlockAnalytics;
        _onStudioLevelUp = OnStudioLevelUp;
        _onTimelineEvent = OnTimelineEvent;
    }

    /// <summary>The loaded company's sequels; announced again (the same object) after each change.</summary>
    public ReadOnlyReactiveProperty<MovieSequelModel?> CurrentSequels => _currentSequels;

    /// <summary>The later date's week is more than the delay's weeks after the earlier one's.</summary>
    public static bool HasPassedDelay(GameDateModel from, GameDateModel to, GameDateInterval delay)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return to.TotalWeek - from.TotalWeek > delay.TotalWeek;
    }

    public void Initialize()
    {
    }

    public bool IsFeatureUnlocked() => EnsureModel().IsFeatureUnlocked;

    /// <summary>Links the sequel to its original; a sequel registered again points at the new original.</summary>
    public void RegisterSequel(Guid movieId, Guid originalMovieId)
    {
        var model = EnsureModel();
        if (model.GetSequel(movieId) is { } entry)
            entry.OriginalMovieId = new SerializedGuid(originalMovieId);
        else
            model.Sequels!.Add(new MovieSequelEntryModel { MovieId = new SerializedGuid(movieId), OriginalMovieId = new SerializedGuid(originalMovieId) });
        NotifyChanged();
    }

    public bool IsSequel(Guid movieId) => EnsureModel().GetSequel(movieId) is not null;

    public Guid? GetOriginalMovieId(Guid movieId) => EnsureModel().GetSequel(movieId)?.OriginalMovieId?.Value;

    /// <summary>A copy of the history's original of a released sequel; false when there is none.</summary>
    public bool TryGetOriginalMovie(MovieModel? movie, out MovieModel? originalMovie)
    {
        originalMovie = movie?.Id is { } id && GetOriginalMovieId(id.Value) is { } originalId ? _movieService.GetMovie(originalId) : null;
        return originalMovie is not null;
    }

    /// <summary>The sequel came out no more than the original delay after its original.</summary>
    public bool IsReleasedTooSoon(MovieModel? movie) =>
        movie?.ReleaseDate is { } release && TryGetOriginalMovie(movie, out var original) && original!.ReleaseDate is { } originalRelease &&
        !HasPassedDelay(originalRelease, release, _config.minDateOriginalDelay);

    /// <summary>Another sequel of the same original came out shortly before this released sequel.</summary>
    public bool HasRecentSequel(MovieModel? movie) =>
        movie?.Id is { } id && movie.ReleaseDate is { } release && GetOriginalMovieId(id.Value) is { } originalId &&
        HasRecentSequel(originalId, id.Value, release);

    /// <summary>
    /// Some other sequel of the original came out at or before <paramref name="releaseDate"/> and no more than the
    /// sequel delay before it.
    /// </summary>
    public bool HasRecentSequel(Guid originalMovieId, Guid currentMovieId, GameDateModel releaseDate)
    {
        ArgumentNullException.ThrowIfNull(releaseDate);
        foreach (var entry in EnsureModel().Sequels!)
        {
            if (entry?.MovieId is not { } id || entry.OriginalMovieId is not { } original || original.Value != originalMovieId || id.Value == currentMovieId)
                continue;
            if (_movieService.GetMovie(id.Value)?.ReleaseDate is { } release && release.TotalWeek <= releaseDate.TotalWeek &&
                !HasPassedDelay(release, releaseDate, _config.minDateSequelDelay))
                return true;
        }

        return false;
    }

    /// <summary>The starting-shows bonus of a movie released at that date; 1 unless it is a sequel that earns one.</summary>
    public float GetStartingShowsBonusCoefficient(MovieModel? movie, GameDateModel? releaseDate)
    {
        if (movie?.Id is not { } id || releaseDate is null || GetOriginalMovieId(id.Value) is not { } originalId ||
            _movieService.GetMovie(originalId) is not { ReleaseDate: { } originalRelease } original)
            return 1f;
        if (!HasPassedDelay(originalRelease, releaseDate, _config.minDateOriginalDelay) || HasRecentSequel(originalId, id.Value, releaseDate))
            return 1f;
        return _config.GetStartingShowsBonus(RatingOf(original));
    }

    /// <summary>The bonus a sequel of that movie released at that date would get, and why it would get none.</summary>
    public float ForecastStartingShowsBonus(Guid originalMovieId, GameDateModel? releaseDate, out bool tooSoon, out bool recentSequel)
    {
        tooSoon = false;
        recentSequel = false;
        if (releaseDate is null || _movieService.GetMovie(originalMovieId) is not { ReleaseDate: { } originalRelease } original)
            return 1f;
        tooSoon = !HasPassedDelay(originalRelease, releaseDate, _config.minDateOriginalDelay);
        recentSequel = HasRecentSequel(originalMovieId, Guid.Empty, releaseDate);
        return tooSoon || recentSequel ? 1f : _config.GetStartingShowsBonus(RatingOf(original));
    }

    /// <summary>Today plus the unlock delay, or the first week of the minimum year when that is later.</summary>
    public GameDateModel GetUnlockDate()
    {
        var today = _gameDateService.CurrentDate.CurrentValue
            ?? throw new InvalidOperationException("No company's date is loaded.");
        var date = DeepCloneUtility.DeepClone(today);
        GameDateService.AddDateInterval(date, _config.unlockDelayAfterStudioUpgrade);
        var earliest = new GameDateModel(_config.unlockMinYear, 0, 0);
        return date.TotalWeek < earliest.TotalWeek ? earliest : date;
    }

    public void Load(Guid saveId) => _currentSequels.OnNext(_storageHandler.Get(saveId) ?? new MovieSequelModel());

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _signalBus.Subscribe(_onStudioLevelUp);
            _signalBus.Subscribe(_onTimelineEvent);
        }
        else
        {
            _signalBus.TryUnsubscribe(_onStudioLevelUp);
            _signalBus.TryUnsubscribe(_onTimelineEvent);
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _currentSequels.Dispose();
    }

    private static float RatingOf(MovieModel movie) => movie.CriticsRate is { Count: > 0 } ? movie.GetAvgCriticsRate() : movie.Rate;

    private void OnStudioLevelUp(StudioLevelUpCompletedSignal signal)
    {
        if (signal.NewLevel != 2 || IsFeatureUnlocked())
            return;
        // Past entries count too: the unlock is scheduled once in a company's life.
        if (_timelineService.GetEvents(MovieSequelTimelineEventsSignals.UnlockSequelFeature) is { Count: > 0 })
            return;
        _timelineService.ScheduleEvent(GetUnlockDate(), MovieSequelTimelineEventsSignals.UnlockSequelFeature);
    }

    private void OnTimelineEvent(TimelineEventSignal signal)
    {
        if (!string.Equals(signal.EventId, MovieSequelTimelineEventsSignals.UnlockSequelFeature, StringComparison.Ordinal))
            return;
        var model = EnsureModel();
        if (model.IsFeatureUnlocked)
            return;
        model.IsFeatureUnlocked = true;
        _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeSequel, FeatureUnlockAnalytics.TypeSequel, FeatureUnlockAnalytics.TriggerTimeline, false);
        NotifyChanged();
    }

    private void NotifyChanged() => _currentSequels.OnNext(_currentSequels.Value);

    private MovieSequelModel EnsureModel()
    {
        if (_currentSequels.Value is not { } model)
        {
            model = new MovieSequelModel();
            _currentSequels.OnNext(model);
        }

        model.Sequels ??= [];
        return model;
    }
}
