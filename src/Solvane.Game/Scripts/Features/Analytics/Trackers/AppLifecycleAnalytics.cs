/*
 * Turns the engine's pause and quit notices into app-open and app-backgrounded events. Initialize
 * hangs an observer on a persistent scene, subscribes to company loads, reports a first open if
 * there is one, and then starts the cold foreground span itself. After that the observer's events
 * drive OnForeground and OnBackground, which share the _inForeground flag so that opens and closes
 * strictly alternate. Saves, company and game time are looked up when needed, and a missing or
 * failing service yields a default value instead of stopping the report.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Features.GameDate;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports the device's first open, every cold or warm open and every move to the background, keeps the foreground
/// time and session counters running, and tells the device statistics which company is current. Batch runs report
/// nothing.
/// </summary>
public sealed class AppLifecycleAnalytics : IInitializable, IDisposable
{
    public const string ObserverName = "AppLifecycleObserver";
    public const string PersistentSceneName = "Persistent";
    public const string LaunchCold = "cold";
    public const string LaunchWarm = "warm";

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly ScreenViewTracker _screenViewTracker;
    private readonly AnalyticsServiceLookup _services;
    private readonly SignalBus _signalBus;
    private readonly EngineEnvironment _environment;
    private readonly SceneManager _scenes;
    private readonly ApplicationEvents _application;
    private readonly IScreenInfo _screen;
    private readonly IPreferences _preferences;
    private readonly IEngineLog _log;
    private AppLifecycleObserver? _observer;
    private bool _inForeground;
    /// <summary>
    /// Set only after Subscribe has succeeded, so Dispose does not try to remove a subscription
    /// that was never made.
    /// </summary>
    private bool _companyLoadSubscribed;

    public AppLifecycleAnalytics(
        IAnalytics analytics,
        AnalyticsDeviceStats deviceStats,
        ScreenViewTracker screenViewTracker,
        AnalyticsServiceLookup services,
        SignalBus signalBus,
        EngineEnvironment environment,
        SceneManager scenes,
        ApplicationEvents application,
        IScreenInfo screen,
        IPreferences preferences,
        IEngineLog log)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _screenViewTracker = screenViewTracker;
        _services = services;
        _signalBus = signalBus;
        _environment = environment;
        _scenes = scenes;
        _application = application;
        _screen = screen;
        _preferences = preferences;
        _log = log;
    }

    public void Initialize()
    {
        // Returning here leaves no observer, no subscription and no open foreground span, so
        // Dispose then finds nothing to undo.
        if (_environment.IsBatchMode)
            return;
        var holder = PersistentScene().CreateObject(ObserverName);
        _observer = holder.AddComponent(new AppLifecycleObserver(_application));
        _observer.PauseChanged += OnPauseChanged;
        _observer.Quit += OnQuit;
        // A failed subscription costs only the company context; it is caught here so that the
        // first open and the cold open below are still reported.
        try
        {
            _signalBus.Subscribe<CompanyLoadSignal>(OnCompanyLoaded);
            _companyLoadSubscribed = true;
        }
        catch (Exception e)
        {
            _log.Warning("[Analytics] CompanyLoadSignal unavailable: " + e.Message);
        }

        // Comes before OnForeground so that on a new device the two user properties are set first,
        // then the first open is tracked, then the cold app open.
        if (_deviceStats.TryRegisterFirstOpen())
        {
            _analytics.SetUserProperty(AnalyticsUserProperties.FirstOpenDate, _deviceStats.FirstOpenDate);
            _analytics.SetUserProperty(AnalyticsUserProperties.InstallAppVersion, _deviceStats.InstallAppVersion);
            TrackFirstOpen();
        }

        OnForeground(LaunchCold);
    }

    /// <summary>
    /// Repeated notices are harmless: an unpause while already in the foreground, such as one right
    /// after the cold start, does not add a warm open.
    /// </summary>
    public void OnPauseChanged(bool paused)
    {
        if (paused)
            OnBackground();
        else
            OnForeground(LaunchWarm);
    }

    /// <summary>
    /// Quitting closes the current span like a pause does; if the app was already paused, the flag
    /// is false and no second event is sent.
    /// </summary>
    public void OnQuit() => OnBackground();

    public void OnCompanyLoaded(CompanyLoadSignal signal)
    {
        try
        {
            // If the service, the current company or its id is missing, the chain falls through to
            // Guid.Empty, which is still passed on and replaces the previous company.
            _deviceStats.SetCurrentCompany(_services.Find<CompanyService>()?.CurrentCompany?.Id?.Value ?? Guid.Empty);
        }
        catch (Exception e)
        {
            _log.Warning("[Analytics] Company context unavailable: " + e.Message);
        }
    }

    public void Dispose()
    {
        if (_companyLoadSubscribed)
        {
            _signalBus.TryUnsubscribe<CompanyLoadSignal>(OnCompanyLoaded);
            _companyLoadSubscribed = false;
        }

        if (_observer is not null)
        {
            _observer.PauseChanged -= OnPauseChanged;
            _observer.Quit -= OnQuit;
            _observer = null;
        }
    }

    private bool HasSaves
    {
        get
        {
            try
            {
                return _services.Find<GameSaveService>()?.GetLastSaveId() is { } id && id != Guid.Empty;
            }
            catch (Exception)
            {
                // A lookup that throws counts as no saves, the same answer as for a missing
                // service, a null id or Guid.Empty.
                return false;
            }
        }
    }

    private bool IsTimePaused
    {
        get
        {
            try
            {
                // Without a date service no game time is running, so the answer is paused; the
                // catch below gives the same.
                return _services.Find<GameDateService>()?.IsPaused.CurrentValue ?? true;
            }
            catch (Exception)
            {
                return true;
            }
        }
    }

    private void OnForeground(string launchType)
    {
        if (_inForeground)
            return;
        _inForeground = true;
        // Read before BeginForeground starts the new span, so that the reported number describes
        // the gap this open has just ended.
        var secSinceLastActive = _deviceStats.SecSinceLastActive;
        _deviceStats.BeginForeground();
        _analytics.Track(AnalyticsEvents.AppOpen,
        [
            ("launch_type", launchType),
            ("has_saves", HasSaves),
            ("sec_since_last_open", secSinceLastActive),
            ("days_since_first_open", _deviceStats.DaysSinceFirstOpen),
        ]);
    }

    private void OnBackground()
    {
        if (!_inForeground)
            return;
        _inForeground = false;
        var sessionLength = _deviceStats.EndForeground();
        _analytics.Track(AnalyticsEvents.AppBackgrounded,
        [
            ("session_length_sec", sessionLength),
            ("screen", _screenViewTracker.CurrentScreenLabel),
            ("is_time_paused", IsTimePaused),
        ]);
        // Written out now because the process may end in the background or right after a quit,
        // with no later chance to save.
        _preferences.Save();
    }

    private void TrackFirstOpen()
    {
        var facts = DeviceFacts.Current;
        // Both are kept as locals for the ratio and the inset below. 1080 by 2400 gives 0.45; the
        // cast to float prevents an integer division, and a height of zero gives 0 instead of
        // infinity.
        var (width, height) = (_screen.Width, _screen.Height);
        // The top inset is what remains above the safe area, with Y counted from the bottom edge:
        // a height of 2400 with Y 60 and a safe height of 2240 gives 2400 - 2300 = 100.
        var safeArea = _screen.SafeArea;
        _analytics.Track(AnalyticsEvents.AppFirstOpen,
        [
            ("has_existing_saves", HasSaves),
            ("device_model", AnalyticsFormat.Text(facts.Model)),
            ("os_version", AnalyticsFormat.Text(facts.OsVersion)),
            ("ram_mb", facts.RamMb),
            ("aspect_ratio", height > 0 ? AnalyticsFormat.Round((float)width / height, 3) : 0f),
            ("safe_area_top", (int)Math.Round(height - (safeArea.Y + safeArea.Height), MidpointRounding.ToEven)),
        ]);
    }

    /// <summary>The scene that outlives the others: the observer lives there for the whole run.</summary>
    private Scene PersistentScene()
    {
        // An already loaded scene is reused. Otherwise the name is registered with an empty setup
        // only if nobody has done so, and the scene is loaded additively, beside the current ones.
        if (_scenes.GetScene(PersistentSceneName) is { } loaded)
            return loaded;
        if (!_scenes.IsRegistered(PersistentSceneName))
            _scenes.RegisterScene(PersistentSceneName, _ => { });
        return _scenes.LoadAdditive(PersistentSceneName);
    }
}
