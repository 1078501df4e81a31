/*
 * Answers the "game_ended" timeline event by recording the game end in analytics and then asking
 * for a toast over the signal bus. The overridden id tells the base class which event to react to,
 * and the overridden handler does the work. It keeps no state between events, so a repeated event
 * records and shows everything again.
 */
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Timeline;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Features.GameOver;

/// <summary>The end of the calendar: a year-end message each time "game_ended" comes; play goes on.</summary>
public sealed class GameEndedTimelineEventObserver : TimelineEventObserver
{
    public const string GameEndedEventId = "game_ended";

    private readonly ProgressionAnalytics _progressionAnalytics;

    public GameEndedTimelineEventObserver(SignalBus signalBus, ProgressionAnalytics progressionAnalytics)
        : base(signalBus)
    {
        _progressionAnalytics = progressionAnalytics;
    }

    public override string ObservableEventId => GameEndedEventId;

    protected override void OnObservableEventSignal()
    {
        // Tracked first, so the record does not depend on the toast being built or opened.
        _progressionAnalytics.TrackGameEnd();
        var parameters = new ToastParams(
            new ToastContinueButtonParams(null, Events("game_over_continue"), closeAfterApply: false),
            new ToastHeaderParams(Events("game_over_year_end_header")),
            new ToastBodyParams(Events("game_over_year_end_body")));
        SignalBus.Fire(new OpenScreenSignal(GameOverHandler.ToastScreenId, parameters, OpenScreenSignal.OpenType.Open, null));
    }

    /// <summary>
    /// Keys resolve in the table GameOverHandler names, so all three texts used above must exist
    /// there.
    /// </summary>
    private static LocalizedString Events(string key) => new(GameOverHandler.EventsTable, key);
}
