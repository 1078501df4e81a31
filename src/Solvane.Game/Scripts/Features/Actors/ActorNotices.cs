using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Actors;

/// <summary>The notices of the roster's comings and goings: "Toast" screens whose texts come from the "events" table.</summary>
public static class ActorNotices
{
    public const string EventsTable = "events";
    public const string ActorArgument = "actor";

    /// <summary>An "events" text with the actor's display name as "actor".</summary>
    public static LocalizedString Body(string key, ActorModel actor) =>
        new LocalizedString(EventsTable, key).With(ActorArgument, PersonNamesLocalizationHelper.Get(actor.NameId));

    /// <summary>Opens a notice: its continue button (running <paramref name="next"/>, if any, and not closing by itself), header and body.</summary>
    public static void Open(SignalBus signalBus, string headerKey, LocalizedString body, string buttonKey, Action? next, OpenScreenSignal.OpenType openType)
    {
        var toast = new ToastParams(
            new ToastContinueButtonParams(next, new LocalizedString(EventsTable, buttonKey), closeAfterApply: false),
            new ToastHeaderParams(new LocalizedString(EventsTable, headerKey)),
            new ToastBodyParams(body));
        signalBus.Fire(new OpenScreenSignal(ScreenIds.Toast, toast, openType, null));
    }
}
