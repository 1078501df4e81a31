using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Features.Events;

/// <summary>
/// The keys and the offer toasts every event family shares: all texts live in table "events" and are the event id
/// followed by a fixed suffix, which the events tracker reads back.
/// </summary>
public static class EventTexts
{
    public const string Table = "events";
    public const string ToastScreen = Screens.Toast;
    public const string ImageToastScreen = Screens.ImageToast;
    public const string Header = "_header";
    public const string Body = "_body";
    public const string Apply = "_apply";
    public const string Decline = "_decline";
    public const string ApplyResultHeader = "_applyResult_header";
    public const string ApplyResultBody = "_applyResult_body";
    public const string DeclineResultHeader = "_declineResult_header";
    public const string DeclineResultBody = "_declineResult_body";
    public const string ContinueKey = "events_result_continue";

    public static LocalizedString Text(string key) => new(Table, key);

    /// <summary>The free offer: accept and refuse, with the labels of the id.</summary>
    public static void OpenFreeOffer(SignalBus bus, string screenId, string eventId, ReactiveCommand<Unit> apply, ReactiveCommand<Unit> decline) =>
        OpenChoice(bus, screenId, eventId, Body, Apply, Decline, apply, decline);

    /// <summary>A free offer whose body and labels carry their own suffixes.</summary>
    public static void OpenChoice(
        SignalBus bus,
        string screenId,
        string eventId,
        string bodySuffix,
        string applySuffix,
        string declineSuffix,
        ReactiveCommand<Unit> apply,
        ReactiveCommand<Unit> decline) =>
        Open(bus, screenId, new ToastApplyDialogueParams(apply, decline, Text(eventId + applySuffix), Text(eventId + declineSuffix)), eventId, bodySuffix);

    /// <summary>The paid offer: the accept button carries the price, shown as money.</summary>
    public static void OpenPaidOffer(SignalBus bus, string screenId, string eventId, int cost, ReactiveCommand<Unit> apply, ReactiveCommand<Unit> decline) =>
        bus.Fire(new OpenScreenSignal(screenId, PaidOfferParams(eventId, cost, apply, decline), OpenScreenSignal.OpenType.Open, null));

    public static ToastParams PaidOfferParams(string eventId, int cost, ReactiveCommand<Unit> apply, ReactiveCommand<Unit> decline) =>
        Parts(new ToastApplyPaymentDialogueParams(apply, decline, cost, Text(eventId + Apply), Text(eventId + Decline), null, closeOnApply: true), eventId, Body);

    /// <summary>A result message: its continue runs <paramref name="action"/>.</summary>
    public static ToastParams ResultParams(LocalizedString header, LocalizedString? body, Action? action) =>
        new(
            new ToastContinueButtonParams(action, Text(ContinueKey), closeAfterApply: true),
            new ToastHeaderParams(header),
            new ToastBodyParams(body ?? new LocalizedString()));

    private static void Open(SignalBus bus, string screenId, IComponentParams choice, string eventId, string bodySuffix) =>
        bus.Fire(new OpenScreenSignal(screenId, Parts(choice, eventId, bodySuffix), OpenScreenSignal.OpenType.Open, null));

    private static ToastParams Parts(IComponentParams choice, string eventId, string bodySuffix) =>
        new(choice, new ToastHeaderParams(Text(eventId + Header)), new ToastBodyParams(Text(eventId + bodySuffix)));
}
