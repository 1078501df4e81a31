using R3;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Events;
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.Events.RiskEvents;
using Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;
using Solvane.Features.Events.RiskEvents.Risk_paidReview;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.Events;

/// <summary>One company played from 1950 to 1960 on the shipped data, movie after movie, answering every event at random.</summary>
public sealed class EventsDecadeTests
{
    private static readonly int End = TestSettings.TotalWeek(1960, 0, 0);

    [Fact]
    public void A_decade_offers_each_dated_event_once_and_each_movie_event_only_when_a_movie_armed_it()
    {
        using var game = MovieMaker.ShippedGame(new Dictionary<string, string> { [EventsTestSettings.Name] = EventsTestSettings.Shipped() });
        var player = new EventPlayer(game, new SeededRandomSource(25));
        var maker = new MovieMaker(game);
        maker.Found();
        var ids = game.Resolve<EventsService>().GetConfiguredEventIds();
        var timeline = game.Resolve<TimelineService>();
        // What a dated event found when it came: whether stolen research had anything to sell.
        var stolenResearchAvailable = new List<bool>();
        game.Bus.Subscribe<TimelineEventSignal>(s =>
        {
            if (s.EventId == IllegalResearch.EventId)
                stolenResearchAvailable.Add(game.Resolve<IllegalResearch>().IsAvailable());
        });
        var placedBefore = timeline.CurrentTimeline!.Events.Where(e => ids.Contains(e.EventId!)).ToList();

        var movies = 0;
        while (maker.Week < End)
        {
            maker.Make(MoviePlayer.Careful(seed: movies));
            movies++;
        }

        maker.AssertNoLoopFailure();
        Assert.True(movies >= 5, $"Only {movies} movies were made.");

        // Every fans, risk and studio event of the decade was offered once, or skipped for want of a locked theme.
        var dated = placedBefore.Where(e => e.WeeksTotal < End && !e.EventId!.StartsWith("events_movie_", StringComparison.Ordinal) &&
            !e.EventId.EndsWith("_enable", StringComparison.Ordinal) && !e.EventId.EndsWith("_disable", StringComparison.Ordinal)).ToList();
        Assert.True(dated.Count >= 10, $"Only {dated.Count} dated events fell in the decade.");
        foreach (var entry in dated)
        {
            var offers = player.Offers.Count(o => o == entry.EventId);
            if (entry.EventId == IllegalResearch.EventId && stolenResearchAvailable.SequenceEqual([false]))
                Assert.Equal(0, offers);
            else
                Assert.True(offers == 1, $"{entry.EventId} was offered {offers} times.");
        }

        // Movie events, the paid review and the leak: offered only when armed, at most once each.
        var states = game.Resolve<MovieEventsStateService>();
        foreach (var offered in player.Offers.Where(o => o.StartsWith("events_movie_", StringComparison.Ordinal)).GroupBy(o => o))
        {
            Assert.Single(offered);
            Assert.True(states.GetState(offered.Key).IsTriggered, $"{offered.Key} was offered without being armed.");
        }

        Assert.True(player.Offers.Count(o => o == "events_risk_paidReview") <= (game.Resolve<PaidReviewService>().Model.IsTriggered ? 1 : 0));
        Assert.True(player.Offers.Count(o => o == "events_risk_movieProductionLeak") <= (game.Resolve<MovieProductionLeakService>().Model.IsTriggered ? 1 : 0));
        Assert.Contains(player.Offers, o => o.StartsWith("events_movie_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Answers each event's offer as the toast does (the toast closes, then its command runs through the events
    /// tracker) and confirms each result at once.
    /// </summary>
    private sealed class EventPlayer
    {
        private readonly CompanyTestGame _game;
        private readonly IRandomSource _choices;

        public EventPlayer(CompanyTestGame game, IRandomSource choices)
        {
            _game = game;
            _choices = choices;
            game.Bus.Subscribe<OpenScreenSignal>(OnOpened);
        }

        /// <summary>The event of every offer shown, in order.</summary>
        public List<string> Offers { get; } = [];

        private void OnOpened(OpenScreenSignal signal)
        {
            if (signal.ScreenParams is not IScreenComponentsParams parts ||
                parts.GetComponentParams<ToastHeaderParams>()?.Header.TableEntryReference.Key is not { } header ||
                !header.StartsWith("events_", StringComparison.Ordinal))
                return;
            var screens = _game.Host.Screens;
            if (parts.GetComponentParams<ToastContinueButtonParams>() is { } result)
            {
                screens.CloseTop();
                result.ApplyAction?.Invoke();
                return;
            }

            var (applyText, apply, decline) = parts.GetComponentParams<ToastApplyPaymentDialogueParams>() is { } paid
                ? (paid.ApplyButtonText, paid.ApplyCommand, paid.DeclineCommand)
                : parts.GetComponentParams<ToastApplyDialogueParams>() is { } free
                    ? (free.ApplyButtonText, free.ApplyCommand, free.DeclineCommand)
                    : throw new InvalidOperationException($"The toast of {header} is neither an offer nor a result.");
            // The live broadcast's questions are parts of its one offer.
            if (!header.Contains("_q", StringComparison.Ordinal) && applyText.TableEntryReference.Key!.EndsWith("_apply", StringComparison.Ordinal) &&
                !applyText.TableEntryReference.Key.Contains("_q", StringComparison.Ordinal))
                Offers.Add(header[..^"_header".Length]);
            var accept = _choices.Range(0, 2) == 0;
            screens.CloseTop();
            _game.Resolve<EventsAnalytics>().TrackChoice(applyText, accept, () => (accept ? apply : decline)!.Execute(Unit.Default));
        }
    }
}
