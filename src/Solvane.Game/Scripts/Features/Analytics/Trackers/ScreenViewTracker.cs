using Solvane.Engine.Runtime;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports every screen that becomes the top of the screen stack and remembers when each was opened, so other
/// trackers can say how long the player spent on a screen. Reopening by "back" keeps a screen's opening time.
/// </summary>
public sealed class ScreenViewTracker
{
    public const string OpenTypeOpen = "open";
    public const string OpenTypeReplace = "replace";
    public const string OpenTypeRoot = "root";
    public const string OpenTypeBack = "back";

    private readonly IAnalytics _analytics;
    private readonly EngineTime _time;
    private readonly Dictionary<string, double> _openedAt = new(StringComparer.Ordinal);
    private string? _currentScreen;
    private string? _currentToastKey;
    private double _currentShownAt;

    public ScreenViewTracker(IAnalytics analytics, EngineTime time)
    {
        _analytics = analytics;
        _time = time;
    }

    public string CurrentScreen => _currentScreen ?? AnalyticsFormat.None;

    public string CurrentToastKey => _currentToastKey ?? "";

    /// <summary>The current screen id, and ":" with the toast key when a toast is on top.</summary>
    public string CurrentScreenLabel =>
        string.IsNullOrEmpty(_currentToastKey) ? CurrentScreen : $"{CurrentScreen}:{_currentToastKey}";

    public int SecondsOnCurrent => _currentScreen is null ? 0 : AnalyticsFormat.Sec((float)(_time.RealTimeSinceStartup - _currentShownAt));

    /// <summary>Whole seconds since the screen was last opened other than by "back"; 0 for one never opened.</summary>
    public int GetSecondsOnScreen(string? screen) =>
        screen is not null && _openedAt.TryGetValue(screen, out var at) ? AnalyticsFormat.Sec((float)(_time.RealTimeSinceStartup - at)) : 0;

    /// <summary>Called by the screen manager each time a screen becomes the top of the stack.</summary>
    public void OnScreenShown(string? screen, string? openType, string? toastKey)
    {
        if (string.IsNullOrEmpty(screen))
            return;
        var now = _time.RealTimeSinceStartup;
        var timeOnPrevious = _currentScreen is null ? 0 : AnalyticsFormat.Sec((float)(now - _currentShownAt));
        _analytics.Track(AnalyticsEvents.ScreenView,
        [
            ("screen", screen),
            ("screen_name", screen),
            ("previous_screen", CurrentScreen),
            ("open_type", openType ?? OpenTypeOpen),
            ("toast_key", toastKey ?? ""),
            ("time_on_previous_sec", timeOnPrevious),
        ]);
        _currentScreen = screen;
        _currentToastKey = toastKey;
        _currentShownAt = now;
        if (openType != OpenTypeBack)
            _openedAt[screen] = now;
    }
}
