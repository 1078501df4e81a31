using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Core;

namespace Solvane.Features.Events;

/// <summary>
/// The result message of every event: a header, a body and a continue button whose press applies the outcome, so
/// the amounts shown are those of the moment the message opened.
/// </summary>
public sealed class EventResultPopupService
{
    private readonly SignalBus _signalBus;
    private readonly EventsAnalytics _eventsAnalytics;

    public EventResultPopupService(SignalBus signalBus, EventsAnalytics eventsAnalytics)
    {
        _signalBus = signalBus;
        _eventsAnalytics = eventsAnalytics;
    }

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>Both texts from table "events", without arguments.</summary>
    public void Open(string headerKey, string bodyKey, Action? action) =>
        Open(EventTexts.Text(headerKey), EventTexts.Text(bodyKey), Wrap(headerKey, bodyKey, action));

    /// <summary>The header from table "events", the body ready (usually filled by <see cref="EventBalanceHelper"/>).</summary>
    public void Open(string headerKey, LocalizedString? body, Action? action) =>
        Open(EventTexts.Text(headerKey), body, Wrap(headerKey, EventsAnalytics.Key(body), action));

    public void Open(LocalizedString header, LocalizedString? body, Action? action) =>
        _signalBus.Fire(new OpenScreenSignal(EventTexts.ToastScreen, EventTexts.ResultParams(header, body, action), OpenScreenSignal.OpenType.Open, null));

    /// <summary>The outcome with the result report around it, for the result messages of other screens too.</summary>
    public Action? Wrap(string headerKey, string? bodyKey, Action? action) => _eventsAnalytics.WrapResult(headerKey, bodyKey, action);
}
