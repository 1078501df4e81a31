/*
 * Puts the consent question to a player whose stored state is still undecided, and routes the
 * answer back into that state. TryShow builds one command per answer, packs both into the toast's
 * parameters and fires an open-screen signal on the bus. The answer comes later, when a command
 * runs and AnalyticsConsent.Set saves and publishes it.
 */
using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Features.Analytics.Consent;

/// <summary>Asks the analytics question on top of whatever start-up shows, while the player has neither given nor refused consent.</summary>
public sealed class AnalyticsConsentDialog
{
    public const string LocalizationTable = "shared_screens";
    public const string HeaderKey = "analytics_consent_header";
    public const string BodyKey = "analytics_consent_body";
    public const string ApplyKey = "analytics_consent_apply";
    public const string DeclineKey = "analytics_consent_decline";

    private readonly AnalyticsConsent _consent;
    private readonly SignalBus _signalBus;

    public AnalyticsConsentDialog(AnalyticsConsent consent, SignalBus signalBus)
    {
        _consent = consent;
        _signalBus = signalBus;
    }

    /// <summary>Opens the question unless it was answered; true when it opened it.</summary>
    public bool TryShow()
    {
        // A stored refusal counts as decided too, so it is not asked again; a damaged stored value
        // loads as Unknown and is.
        if (_consent.IsDecided)
            return false;
        var apply = new ReactiveCommand<Unit>();
        apply.Subscribe(_ => _consent.Set(true));
        var decline = new ReactiveCommand<Unit>();
        decline.Subscribe(_ => _consent.Set(false));
        var parameters = new ToastParams(
            new ToastHeaderParams(new LocalizedString(LocalizationTable, HeaderKey)),
            new ToastBodyParams(new LocalizedString(LocalizationTable, BodyKey)),
            new ToastApplyDialogueParams(
                apply,
                decline,
                new LocalizedString(LocalizationTable, ApplyKey),
                new LocalizedString(LocalizationTable, DeclineKey)));
        _signalBus.Fire(new OpenScreenSignal(Screens.TextApplyDialogueToast, parameters, OpenScreenSignal.OpenType.Open, null));
        // True tells the caller that the signal was fired, not that the player has answered; the
        // consent stays undecided until Set runs.
        return true;
    }
}
