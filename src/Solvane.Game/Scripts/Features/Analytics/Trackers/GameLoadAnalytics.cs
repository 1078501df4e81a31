/*
 * Measures how long a save takes to load and sends two events when it finishes, plus one event for
 * a failed save and one for a failed load. The loading signal stores the start time and the
 * current game week; the loaded signal turns them into a duration and a rollback, then remembers
 * the company for the next comparison. Failure callbacks come from the storage events and read the
 * slot in use from the save service. Initialize must run before anything is heard, and Dispose
 * undoes it. In batch mode nothing is subscribed.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.GameDate;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Times every load of a company save and reports it, with the storage failures of saving and loading. The save
/// service and the company service hold the slot being loaded or saved while their signals and failures arrive.
/// </summary>
public sealed class GameLoadAnalytics : IInitializable, IDisposable
{
    /// <summary>
    /// Longest exception message sent, in characters; ErrorMessage cuts off the rest.
    /// </summary>
    private const int MaxMessageLength = 100;

    private readonly IAnalytics _analytics;
    private readonly SignalBus _signalBus;
    private readonly AnalyticsServiceLookup _services;
    private readonly IRealClock _clock;
    private readonly EngineEnvironment _environment;
    private readonly Action<GameSaveLoadingSignal> _onSaveLoading;
    private readonly Action<GameSaveLoadedSignal> _onSaveLoaded;
    private readonly Action<StorageFailure> _onSaveFailed;
    private readonly Action<StorageFailure> _onLoadFailed;
    /// <summary>
    /// The default value means no load is being timed; OnSaveLoaded sets it back after use.
    /// </summary>
    private DateTime _loadStartUtc;
    /// <summary>
    /// Kept between loads: a loaded signal without a stored start reports this earlier duration, or
    /// 0 if there was none.
    /// </summary>
    private long _lastDurationMs;
    /// <summary>
    /// Game week when the load began; -1 stands for an unknown date and rules out a rollback.
    /// </summary>
    private int _totalWeekBeforeLoad = -1;
    private Guid _lastLoadedCompanyId;
    private readonly StorageEvents _storageEvents;
    private bool _subscribed;

    // The save service is bound before this tracker and the game services after it: all are looked up at first use.
    public GameLoadAnalytics(IAnalytics analytics, SignalBus signalBus, AnalyticsServiceLookup services, IRealClock clock, EngineEnvironment environment,
        StorageEnvironment storage)
    {
        _storageEvents = storage.Events;
        _analytics = analytics;
        _signalBus = signalBus;
        _services = services;
        _clock = clock;
        _environment = environment;
        // The delegates are kept in fields because Dispose has to pass the same instances it
        // subscribed; a new lambda there would not match.
        _onSaveLoading = _ => OnSaveLoading();
        _onSaveLoaded = _ => OnSaveLoaded();
        _onSaveFailed = OnSaveFailed;
        _onLoadFailed = OnLoadFailed;
    }

    public void Initialize()
    {
        if (_environment.IsBatchMode)
            return;
        _signalBus.Subscribe(_onSaveLoading);
        _signalBus.Subscribe(_onSaveLoaded);
        _storageEvents.SubscribeSaveFailed(_onSaveFailed);
        _storageEvents.SubscribeLoadFailed(_onLoadFailed);
        _subscribed = true;
    }

    public void Dispose()
    {
        // Covers batch mode, where nothing was subscribed, and a second Dispose call.
        if (!_subscribed)
            return;
        _subscribed = false;
        _signalBus.TryUnsubscribe(_onSaveLoading);
        _signalBus.TryUnsubscribe(_onSaveLoaded);
        _storageEvents.UnsubscribeSaveFailed(_onSaveFailed);
        _storageEvents.UnsubscribeLoadFailed(_onLoadFailed);
    }

    /// <summary>
    /// Any source other than the two named ones is reported as "app_start".
    /// </summary>
    public static string SourceName(GameLoadSource source) => source switch
    {
        GameLoadSource.LoadScreen => "load_screen",
        GameLoadSource.NewCompany => "new_company",
        _ => "app_start",
    };

    public static string ErrorType(Exception? error) => error?.GetType().Name ?? AnalyticsFormat.None;

    /// <summary>
    /// Messages of up to 100 characters go out whole; one of 140 keeps its first 100.
    /// </summary>
    public static string ErrorMessage(Exception? error) =>
        error is null ? AnalyticsFormat.None : error.Message.Length <= MaxMessageLength ? error.Message : error.Message[..MaxMessageLength];

    private GameSaveService? Saves => _services.Find<GameSaveService>();

    private CompanyModel? CurrentCompany => _services.Find<CompanyService>()?.CurrentCompany;

    /// <summary>
    /// Gives -1 when the date service or its date is missing, which OnSaveLoaded tests with "&lt;
    /// 0".
    /// </summary>
    private int CurrentTotalWeek => _services.Find<GameDateService>()?.CurrentDate.CurrentValue is { } date ? date.TotalWeek : -1;

    private void OnSaveLoading()
    {
        // Both values must be taken before the save replaces the running game, as the old week
        // cannot be read afterwards.
        _loadStartUtc = _clock.UtcNow;
        _totalWeekBeforeLoad = CurrentTotalWeek;
    }

    private void OnSaveLoaded()
    {
        if (_loadStartUtc != default)
        {
            // A clock set back during the load would give a negative span, so the floor is 0.
            _lastDurationMs = Math.Max(0, (long)(_clock.UtcNow - _loadStartUtc).TotalMilliseconds);
            _loadStartUtc = default;
        }

        // The event carries an int, so a longer duration is capped instead of wrapping to a
        // negative number.
        var duration = (int)Math.Min(int.MaxValue, _lastDurationMs);
        var saves = Saves;
        var saveId = saves?.LoadingSaveId ?? Guid.Empty;
        var source = saves?.LoadingSource ?? GameLoadSource.AppStart;
        var company = CurrentCompany;
        var companyId = company?.Id?.Value ?? Guid.Empty;
        // False on the first load of the process, when no company is remembered yet.
        var sameCompany = _lastLoadedCompanyId != Guid.Empty && _lastLoadedCompanyId == companyId;
        var weekAfter = CurrentTotalWeek;
        // Weeks lost by going back within one company: from week 120 to a save at week 112 gives
        // 8. Another company, an unknown week or a move forward gives 0.
        var rollbackWeeks = !sameCompany || _totalWeekBeforeLoad < 0 || weekAfter < 0 ? 0 : Math.Max(0, _totalWeekBeforeLoad - weekAfter);
        var saveAgeHours = 0f;
        // The age stays 0 when the slot or its date is unknown, and a save dated in the future
        // also counts as 0 hours.
        if (saveId != Guid.Empty && saves?.Get(saveId)?.Date is { } date)
            saveAgeHours = (float)Math.Max(0d, (_clock.Now - date.Value).TotalHours);
        // A save is "hard" when its id is the one the loaded company names as its hard save;
        // without a company or hard save it is "auto".
        var saveType = company?.HardSave is { } hard && hard.Value == saveId ? "hard" : "auto";

        _analytics.Track(AnalyticsEvents.GameLoaded,
        [
            ("source", SourceName(source)),
            ("save_type", saveType),
            ("is_same_company", sameCompany),
            ("is_rollback", rollbackWeeks > 0),
            ("rollback_weeks", rollbackWeeks),
            ("save_age_hours", AnalyticsFormat.Round(saveAgeHours, 1)),
            ("saves_total", saves?.GetSavesCount() ?? 0),
            ("duration_ms", duration),
        ]);
        _analytics.Track(AnalyticsEvents.LoadCompleted,
        [
            ("phase", source == GameLoadSource.NewCompany ? "new_company" : "save_load"),
            ("duration_ms", duration),
            ("is_cold", source == GameLoadSource.AppStart),
        ]);
        // Updated last, because sameCompany above needs the company of the previous load.
        _lastLoadedCompanyId = companyId;
    }

    private void OnSaveFailed(StorageFailure failure)
    {
        // Without a slot being saved the type falls back to "auto", since an empty id is excluded
        // from the comparison.
        var saving = Saves?.SavingSaveId ?? Guid.Empty;
        var hard = CurrentCompany?.HardSave?.Value;
        _analytics.Track(AnalyticsEvents.SaveFailed,
        [
            ("save_type", saving != Guid.Empty && saving == hard ? "hard" : "auto"),
            ("storage", StorageName(failure)),
            ("error_type", ErrorType(failure.Error)),
            ("error_message", ErrorMessage(failure.Error)),
        ]);
    }

    private void OnLoadFailed(StorageFailure failure)
    {
        var saves = Saves;
        // An empty LoadingSaveId means no slot is being loaded, so the service's source is ignored
        // and "app_start" is sent.
        var source = saves is null || saves.LoadingSaveId == Guid.Empty ? "app_start" : SourceName(saves.LoadingSource);
        _analytics.Track(AnalyticsEvents.SaveLoadFailed,
        [
            ("source", source),
            ("storage", StorageName(failure)),
            ("error_type", ErrorType(failure.Error)),
            ("error_message", ErrorMessage(failure.Error)),
            ("recovery", AnalyticsFormat.None),
        ]);
    }

    private static string StorageName(StorageFailure failure) => string.IsNullOrEmpty(failure.Storage) ? AnalyticsFormat.None : failure.Storage;
}
