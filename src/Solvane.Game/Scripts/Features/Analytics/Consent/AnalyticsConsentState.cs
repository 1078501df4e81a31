namespace Solvane.Features.Analytics.Consent;

/// <summary>The player's answer to the analytics question; the numbers are fixed.</summary>
public enum AnalyticsConsentState
{
    Unknown = 0,
    Granted = 1,
    Denied = 2,
}
