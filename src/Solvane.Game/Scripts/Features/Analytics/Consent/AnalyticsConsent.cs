using R3;

namespace Solvane.Features.Analytics.Consent;

/// <summary>
/// The device-wide decision whether analytics may be collected, kept in the device preferences. Nothing here sets
/// it back to undecided: once answered it stays answered until the settings toggle flips it.
/// </summary>
public sealed class AnalyticsConsent : IDisposable
{
    public const string PreferenceName = "consent";
    public const string GrantedText = "granted";
    public const string DeniedText = "denied";

    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly ReactiveProperty<AnalyticsConsentState> _state;

    public AnalyticsConsent(AnalyticsDeviceStats deviceStats)
    {
        _deviceStats = deviceStats;
        _state = new ReactiveProperty<AnalyticsConsentState>(Load());
    }

    /// <summary>The current answer; a subscriber gets it at once and then every change.</summary>
    public ReadOnlyReactiveProperty<AnalyticsConsentState> State => _state;

    public bool IsDecided => _state.Value != AnalyticsConsentState.Unknown;

    public bool IsGranted => _state.Value == AnalyticsConsentState.Granted;

    /// <summary>Stores the answer at once, then publishes it.</summary>
    public void Set(bool granted)
    {
        _deviceStats.SetString(PreferenceName, granted ? GrantedText : DeniedText);
        _deviceStats.SaveChanges();
        _state.Value = granted ? AnalyticsConsentState.Granted : AnalyticsConsentState.Denied;
    }

    public void Dispose() => _state.Dispose();

    // Only the two exact words count; anything else (a foreign case, a damaged value) asks the player again.
    private AnalyticsConsentState Load() => _deviceStats.GetString(PreferenceName, "") switch
    {
        GrantedText => AnalyticsConsentState.Granted,
        DeniedText => AnalyticsConsentState.Denied,
        _ => AnalyticsConsentState.Unknown,
    };
}
