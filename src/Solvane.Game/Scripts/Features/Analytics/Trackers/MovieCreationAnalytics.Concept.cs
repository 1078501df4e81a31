/*
 * Builds the events for opening and closing the concept screen and for choosing an actor. Opening
 * stores the playtime under a per-movie key, from which later reports compute the time since the
 * concept, and it resets the scale-change counter. Closing sends the state of the movie and leaves
 * those keys alone. The actor report compares the chosen actor's fee and genre skill with those of
 * the listed candidates. Values come from services that may be missing, in which case a default
 * such as 0 or false is sent.
 */
using Solvane.Features.Actors;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>The concept and cast steps: the concept screen opened or closed and an actor chosen for a slot.</summary>
public sealed partial class MovieCreationAnalytics
{
    /// <summary>Reported once per movie: reopening the same movie's concept screen keeps its scale changes.</summary>
    private void ReportConceptOpened()
    {
        if (Current is not { Movie: not null } current)
            return;
        var movieId = MovieId(current);
        // Only the latest reported id is remembered, in memory, so a movie is recognised as long
        // as no other was reported in between.
        if (movieId == _conceptOpenedMovieId)
            return;
        _conceptOpenedMovieId = movieId;
        // Reset after the check above, so that changes made before the same movie's screen was
        // reopened still count.
        _scaleChanges = 0;
        // Start point for the sec_since_concept field of the production and cancel events.
        StorePlaytime(ConceptPlaytimeKey, movieId);
        _analytics.Track(AnalyticsEvents.MovieConceptOpened,
        [
            ("movie_index", MoviesReleased + 1),
            ("is_sequel", IsSequel(current)),
            ("original_movie_id", AnalyticsFormat.Id(current.OriginalMovieId)),
            ("unlocked_scales", Find<MovieScaleService>()?.GetUnlockedScales()?.Count ?? 0),
            ("unlocked_themes", CountIds(Find<MovieUnlockedThemesService>()?.CurrentThemes.CurrentValue)),
            ("unlocked_cards", CountIds(Find<MovieUnlockedScenarioCardsService>()?.CurrentScenarioCards.CurrentValue)),
            ("money", Money),
        ]);
        _milestones.TryReach(AnalyticsMilestones.FirstMovieConcept);
    }

    /// <summary>The full price of the movie as it stands, cast fees included; the per-movie keys stay.</summary>
    private void ReportConceptClosed()
    {
        if (Current is not { Movie: { } movie } current)
            return;
        // One value serves both the reported cost and the can_afford check, so the two agree.
        var cost = Find<MovieCreationService>()?.GetMovieCost() ?? 0;
        _analytics.Track(AnalyticsEvents.MovieConceptClosed,
        [
            ("had_genre", movie.Genre is not null),
            ("had_theme", !string.IsNullOrEmpty(movie.ThemeId)),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("base_cost", (long)cost),
            ("can_afford", Find<MoneyService>()?.CanMinusWithDebt(cost) ?? false),
            ("is_sequel", IsSequel(current)),
            ("sec_on_screen", _screenViewTracker.GetSecondsOnScreen(ScreenIds.FilmCreation_Concept)),
        ]);
    }

    /// <summary>Sent with or without a movie; the chosen actor is compared with the list the screen showed.</summary>
    private void ReportActorSelected(int slotIndex, Guid actorId, Guid replacedActorId, IReadOnlyList<ActorModel?>? candidates)
    {
        var current = Current;
        // An empty id means no actor was chosen; skill and level are then sent as 0.
        var actor = actorId == Guid.Empty ? null : Find<ActorsService>()?.GetActor(actorId);
        var genre = current?.Movie?.Genre;
        // Null entries are dropped and a null list becomes empty, so list_size counts real actors
        // only.
        var listed = candidates?.OfType<ActorModel>().ToList() ?? [];
        var creation = Find<MovieCreationService>();
        var fee = creation?.GetActorFee(actor) ?? 0;
        var skill = actor is not null && genre is { } g ? actor.GetGenreSkill(g) : 0;
        // With no list the actor is compared with itself, so is_cheapest comes out true. Ties
        // count too: a fee of 300 against listed fees of 300 and 500 is the cheapest.
        var cheapest = listed.Count == 0 ? fee : listed.Min(a => creation?.GetActorFee(a) ?? 0);
        // Same rule for skill: a tie with the best listed actor counts as best. Without a genre
        // there is nothing to rank by, so the skill of 0 is compared with itself.
        var bestSkill = listed.Count > 0 && genre is { } listedGenre ? listed.Max(a => a.GetGenreSkill(listedGenre)) : skill;
        // Null for a regular actor as well as for no actor; both are sent as "regular" with no
        // named status.
        var named = actor as NamedActorModel;
        _analytics.Track(AnalyticsEvents.MovieActorSelected,
        [
            ("movie_id", AnalyticsFormat.Id(MovieId(current))),
            ("slot_index", slotIndex),
            ("actor_id", AnalyticsFormat.Id(actorId)),
            ("actor_kind", named is null ? "regular" : "named"),
            ("named_status", named is null ? AnalyticsFormat.None : AnalyticsFormat.Snake(named.Status)),
            ("actor_level", actor?.Level ?? 0),
            ("fee", (long)fee),
            ("genre_skill", skill),
            ("is_cheapest", cheapest >= fee),
            ("is_best_skill", skill >= bestSkill),
            ("list_size", listed.Count),
            ("replaced_actor_id", AnalyticsFormat.Id(replacedActorId)),
        ]);
    }

    /// <summary>
    /// A missing service, model or id list counts as 0 unlocked items.
    /// </summary>
    private static int CountIds(IUnlockedMovieIdsModel? model) => model?.Ids?.Count ?? 0;

    /// <summary>The device's playtime now, as the start point of a per-movie duration.</summary>
    private void StorePlaytime(string what, Guid movieId) => _deviceStats.SetInt(MovieKey(what, movieId), _deviceStats.PlaytimeTotalSec);
}
