/*
 * Reports a player's start: the first-launch message, the completed boot, a new company and the
 * tutorial pages. The studio screen's signal, connected by Initialize, and TrackFirstLaunchShown
 * both lead to the boot report, and a flag lets the first of them through. TrackCompanyCreated
 * stores the creation time that later tutorial events measure from, so without it they send -1.
 * Most figures come from the device statistics, and the order of reading, sending and updating
 * them matters when a company is created.
 */
using System.Globalization;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Studio;
using Solvane.Localization;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// A player's first steps: the first-launch message, the moment the game is ready after start-up, company creation
/// and every tutorial page shown.
/// </summary>
public sealed class OnboardingAnalytics : IInitializable, IDisposable
{
    /// <summary>
    /// Holds UTC ticks per company; TrackCompanyCreated writes it and SecSinceCompanyCreated reads
    /// it.
    /// </summary>
    public const string CompanyCreatedTicksKey = "created_utc_ticks";
    public const string CreateCompanyScreen = "CreateCompany";

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly AnalyticsMilestones _milestones;
    private readonly ScreenViewTracker _screenViewTracker;
    private readonly SignalBus _signalBus;
    private readonly AnalyticsServiceLookup _services;
    private readonly EngineTime _time;
    /// <summary>
    /// Gives the wall-clock time for stored creation moments, which must stay comparable after a
    /// restart; the boot duration uses the engine's time since start-up instead.
    /// </summary>
    private readonly IRealClock _clock;
    private readonly EngineEnvironment _environment;
    private readonly Action<StudioScreenOpenedSignal> _onStudioScreenOpened;
    private bool _subscribed;
    private bool _appBootSent;
    /// <summary>
    /// Set on a tutorial's first page and reused for the following pages, so one showing carries
    /// the same answer throughout.
    /// </summary>
    private bool _lastTutorialRepeat;

    public OnboardingAnalytics(
        IAnalytics analytics,
        AnalyticsDeviceStats deviceStats,
        AnalyticsMilestones milestones,
        ScreenViewTracker screenViewTracker,
        SignalBus signalBus,
        AnalyticsServiceLookup services,
        EngineTime time,
        IRealClock clock,
        EngineEnvironment environment)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _milestones = milestones;
        _screenViewTracker = screenViewTracker;
        _signalBus = signalBus;
        _services = services;
        _time = time;
        _clock = clock;
        _environment = environment;
        // The signal may come with later openings too; TrackAppBootCompleted ignores those after
        // the first report.
        _onStudioScreenOpened = _ => TrackAppBootCompleted();
    }

    public void Initialize()
    {
        // Without the subscription the studio screen cannot trigger the boot report in batch mode.
        if (_environment.IsBatchMode)
            return;
        _signalBus.Subscribe(_onStudioScreenOpened);
        _subscribed = true;
    }

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        _signalBus.TryUnsubscribe(_onStudioScreenOpened);
    }

    /// <summary>
    /// Sends the first-launch event before the boot event. Without a localization handler the
    /// locale is sent as none and its source as the fallback.
    /// </summary>
    public void TrackFirstLaunchShown()
    {
        var localization = _services.Find<LocalizationHandler>();
        _analytics.Track(AnalyticsEvents.FirstLaunchShown,
        [
            ("locale_resolved", localization?.CurrentLocaleCode ?? AnalyticsFormat.None),
            ("locale_source", AnalyticsFormat.Snake(localization?.Source ?? LocaleSource.Fallback)),
        ]);
        TrackAppBootCompleted();
    }

    /// <summary>
    /// Reads the statistics, sends the event and then updates them, so that the event describes the
    /// time before this company.
    /// </summary>
    public void TrackCompanyCreated(CompanyModel company, bool fromFirstLaunch, EmployeeGender gender, string? skinId, int nameLength, int directorNameLength)
    {
        var companyId = company?.Id?.Value ?? Guid.Empty;
        var companies = _services.Find<CompanyStorageHandler>()?.GetCompanies().Count ?? 0;
        var previousRunEnd = _deviceStats.PreviousRunEnd;
        // No recorded end, together with signs of an earlier company, means that run was left
        // unfinished. With one company created earlier on the device, None becomes Abandoned; with
        // none created and one stored, it stays None. The test has to come before
        // RegisterCompanyCreated, which would count the new company as an earlier one.
        if (previousRunEnd == AnalyticsRunEnd.None && (_deviceStats.CompaniesCreated > 0 || companies >= 2))
            previousRunEnd = AnalyticsRunEnd.Abandoned;
        _analytics.Track(AnalyticsEvents.CompanyCreated,
        [
            ("source", fromFirstLaunch ? "first_launch" : "menu_new_game"),
            ("is_first_company", companies < 2),
            ("gender", AnalyticsFormat.Gender(gender)),
            ("skin_id", string.IsNullOrEmpty(skinId) ? AnalyticsFormat.None : skinId),
            ("name_length", nameLength),
            ("director_name_length", directorNameLength),
            ("sec_on_screen", _screenViewTracker.GetSecondsOnScreen(CreateCompanyScreen)),
            ("sec_since_first_open", _deviceStats.SecSinceFirstOpen),
            ("previous_run_end", previousRunEnd),
        ]);
        _deviceStats.RegisterCompanyCreated(companyId);
        // The previous end has now been reported; clearing it keeps it from being credited to the
        // next company as well.
        _deviceStats.PreviousRunEnd = AnalyticsRunEnd.None;
        // An empty id identifies no company, so no time is stored under it, and
        // SecSinceCompanyCreated answers -1 for it.
        if (companyId != Guid.Empty)
            _deviceStats.SetLong(AnalyticsDeviceStats.CompanyKey(CompanyCreatedTicksKey, companyId), _clock.UtcNow.Ticks);
        // Read after the registration so that the new company is included; the invariant culture
        // keeps the text the same in every locale.
        _analytics.SetUserProperty(AnalyticsUserProperties.CompaniesCreated, _deviceStats.CompaniesCreated.ToString(CultureInfo.InvariantCulture));
        _milestones.TryReach(AnalyticsMilestones.CompanyCreated);
    }

    public void TrackTutorialShown(string? tutorialId, int page)
    {
        // A showing is registered once, at its first page; registering later pages too would make
        // page 2 look like a repeat. Page 0 or below is treated as the first and sent as 1.
        if (page <= 1)
        {
            _lastTutorialRepeat = _deviceStats.RegisterTutorialShown(tutorialId ?? AnalyticsFormat.None);
            _analytics.SetUserProperty(AnalyticsUserProperties.TutorialsRead, _deviceStats.TutorialsSeenCount.ToString(CultureInfo.InvariantCulture));
        }

        _analytics.Track(AnalyticsEvents.TutorialShown,
        [
            ("tutorial_id", tutorialId ?? AnalyticsFormat.None),
            ("page", Math.Max(1, page)),
            ("sec_since_company_created", SecSinceCompanyCreated(_deviceStats.CurrentCompanyId)),
            ("is_repeat_on_device", _lastTutorialRepeat),
        ]);
    }

    /// <summary>Whole seconds since the company was created on this device; -1 when that is not known.</summary>
    public int SecSinceCompanyCreated(Guid companyId)
    {
        if (companyId == Guid.Empty)
            return -1;
        var ticks = _deviceStats.GetLong(AnalyticsDeviceStats.CompanyKey(CompanyCreatedTicksKey, companyId));
        // Zero or less means that no creation time is stored for this company on the device.
        if (ticks <= 0)
            return -1;
        // Integer division drops the part of a second: 25,000,000 ticks give 2. A clock set back
        // since creation yields 0 rather than a negative number, which keeps -1 for the unknown
        // case.
        return (int)Math.Clamp((_clock.UtcNow.Ticks - ticks) / TimeSpan.TicksPerSecond, 0, int.MaxValue);
    }

    /// <summary>One report a run of the game being ready: the first studio screen or the first-launch message.</summary>
    private void TrackAppBootCompleted()
    {
        // The flag is not reset, so this object reports the boot once, whichever trigger comes
        // first.
        if (_appBootSent)
            return;
        _appBootSent = true;
        // Seconds become milliseconds, so 2.5 gives 2500; the limit is applied before the cast
        // because a larger value would not fit an int.
        _analytics.Track(AnalyticsEvents.LoadCompleted,
        [
            ("phase", "app_boot"),
            ("duration_ms", (int)Math.Min(int.MaxValue, _time.RealTimeSinceStartup * 1000d)),
            ("is_cold", true),
        ]);
    }
}
