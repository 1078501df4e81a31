/*
 * Walks a new company's movie through its concept, scenario and cast steps on the shipped data and
 * checks the conditions, costs, screens, events and saves of each. Each step's TryComplete moves
 * the current movie to the next stage, so a test for a later step first goes through the earlier
 * ones with ToScenario or ToCast. The concept and scenario steps only check that the cost is
 * affordable; the money is taken when the cast is complete, or as a fine when the movie is
 * declined. The expected amounts start from the 150000 a new company owns.
 */
using R3;
using Solvane.Core.Company;
using Solvane.Features.Actors;
using Solvane.Features.Analytics;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ActorsScreen;
using Solvane.UI.Screens.MovieCreation.ScenarioScreen;
using Solvane.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.Features.Movie.MovieCreation;

/// <summary>The concept, scenario and cast steps: what completes them, what they cost, what abandoning them costs, and what is saved.</summary>
public sealed class MovieCreationStagesTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so it can be handed to the installer and sees the
    /// events from the start of the game.
    /// </summary>
    private readonly RecordingAnalytics _analytics = new();
    private readonly CompanyTestGame _game;
    private readonly MovieMaker _maker;
    private readonly CompanyModel _company;

    public MovieCreationStagesTests()
    {
        _game = MovieMaker.ShippedGame(extraInstallers: [new RecordingAnalyticsInstaller(_analytics)]);
        _maker = new MovieMaker(_game);
        _company = _maker.Found();
    }

    private MovieCreationService Creation => _game.Resolve<MovieCreationService>();

    private MovieCreationConceptStageService Concept => _game.Resolve<MovieCreationConceptStageService>();

    private MovieCreationScenarioStageService Scenario => _game.Resolve<MovieCreationScenarioStageService>();

    private MovieCreationActorsStageService Cast => _game.Resolve<MovieCreationActorsStageService>();

    /// <summary>
    /// Looks up the current movie on each use, so it follows a new StartCreation and cannot be used
    /// once the movie is declined.
    /// </summary>
    private MovieModel Movie => Creation.CurrentMovie.CurrentValue!.Movie!;

    private long Money => _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

    private Guid Slot => _company.AutoSave!.Value;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// An indie movie costs 20000 and the bankruptcy line is at -200000. From -179999 the cost
    /// would leave -199999, which is allowed; from -180000 it would land on the line, which is not.
    /// </summary>
    [Theory]
    [InlineData("Dawn", "first_love", true, 150000, true)]
    [InlineData("", "first_love", true, 150000, false)]
    [InlineData(null, "first_love", true, 150000, false)]
    [InlineData("Dawn", "", true, 150000, false)]
    [InlineData("Dawn", "first_love", false, 150000, false)]
    [InlineData("Dawn", "first_love", true, -179999, true)]
    [InlineData("Dawn", "first_love", true, -180000, false)]
    public void A_concept_completes_with_a_name_a_theme_and_a_genre_while_its_cost_keeps_the_company_above_the_bankruptcy_line(
        string? name, string theme, bool hasGenre, long money, bool completes)
    {
        _game.SetMoney(money);
        Concept.StartStage();
        Creation.StartCreation();
        Movie.Name = name;
        Movie.ThemeId = theme;
        Movie.Genre = hasGenre ? MovieGenre.Drama : null;

        Assert.Equal(completes, Concept.TryComplete());

        Assert.Equal(completes ? MovieStage.Scenario : MovieStage.Concept, Creation.CurrentMovie.CurrentValue!.ProductionStage);
        Assert.Equal(completes, _analytics.Events.Any(e => e.Name == AnalyticsEvents.MovieConceptCompleted));
        // The cost is only tested here, so the balance stays the same whether or not the step
        // completes.
        Assert.Equal(money, Money);
    }

    [Fact]
    public void A_new_movie_starts_at_the_concept_with_a_new_id_and_a_sequel_remembers_its_original()
    {
        var original = Guid.NewGuid();
        Creation.StartCreation(original);
        var sequel = Creation.CurrentMovie.CurrentValue!;
        Creation.StartCreation();
        var fresh = Creation.CurrentMovie.CurrentValue!;

        Assert.Equal(original, sequel.OriginalMovieId!.Value);
        Assert.Null(fresh.OriginalMovieId);
        Assert.NotEqual(sequel.Movie!.Id!.Value, fresh.Movie!.Id!.Value);
        Assert.Equal((MovieStage.Concept, MovieScale.Indie, MovieAudience.Child, (MovieGenre?)null, (string?)null, ""),
            (fresh.ProductionStage, fresh.Movie.Scale, fresh.Movie.Audience, fresh.Movie.Genre, fresh.Movie.ThemeId, fresh.Movie.Name ?? ""));
        Assert.True(Concept.CanSelectMovieScale(MovieScale.Indie));
        Assert.False(Concept.CanSelectMovieScale(MovieScale.Blockbuster));
    }

    [Fact]
    public void A_movie_at_its_concept_is_saved_as_none_and_one_further_on_with_its_stage()
    {
        _maker.Concept(MoviePlayer.Careful(1));
        Creation.Save(Slot);
        Assert.Equal(MovieStage.Scenario, Creation.Get(Slot)!.ProductionStage);

        // Puts a movie at its concept in place of the one saved at the scenario, so the second
        // save must clear the slot's earlier record.
        Creation.StartCreation();
        Creation.Save(Slot);
        _game.Load(Slot);

        Assert.Null(Creation.Get(Slot));
        Assert.Null(Creation.CurrentMovie.CurrentValue);
    }

    [Fact]
    public void The_scenario_opens_in_place_of_the_concept_with_the_genre_and_needs_a_card_on_each_part()
    {
        // Recording starts before the concept is completed, since completing it is what opens the
        // scenario screen.
        var opened = _game.Record<OpenScreenSignal>();
        var started = _game.Record<MovieCreationScenarioStageStartedSignal>();
        _maker.Concept(MoviePlayer.Careful(2));

        var signal = Assert.Single(opened, o => o.ScreenId == ScreenIds.FilmCreation_Concept_Scenario);
        Assert.Equal(OpenScreenSignal.OpenType.Replace, signal.Type);
        Assert.Null(Assert.IsType<MovieCreationScenarioParams>(signal.ScreenParams).OriginalMovieId);
        Assert.Single(started);
        Movie.GetScenarioStageCard(MovieScenarioStage.Plot).CardId = "ordinary_day";
        Movie.GetScenarioStageCard(MovieScenarioStage.Culmination).CardId = "wedding";
        Assert.False(Scenario.CanComplete());
        // An empty card id counts as no card, the same as a part that was never filled.
        Movie.GetScenarioStageCard(MovieScenarioStage.Development).CardId = "";
        Assert.False(Scenario.TryComplete());

        Movie.GetScenarioStageCard(MovieScenarioStage.Development).CardId = "betrayal";
        // The same limit as at the concept: the base cost of 20000 would bring -180000 exactly to
        // the line.
        _game.SetMoney(-180000);
        Assert.False(Scenario.CanComplete());
        _game.SetMoney(-179999);
        Assert.True(Scenario.TryComplete());

        Assert.Equal(MovieStage.Actors, Creation.CurrentMovie.CurrentValue!.ProductionStage);
        _analytics.Single(AnalyticsEvents.MovieScenarioCompleted);
        Assert.Equal(-179999, Money);
    }

    [Fact]
    public void The_draw_offers_two_of_the_best_cards_for_the_genre_then_the_good_one_then_others_up_to_ten()
    {
        var config = _game.Resolve<MovieScenarioCardsCompatibilityConfig>();
        var best = config.GetScenarioCardIds(MovieGenre.Drama, 2).Take(3).ToList();
        var good = config.GetScenarioCardIds(MovieGenre.Drama, 1).Take(1).ToList();
        var others = config.GetScenarioCardIds(MovieGenre.Drama, 0).Concat(config.GetScenarioCardIds(MovieGenre.Drama, -1)).Take(8).ToList();
        // Twelve cards are unlocked for ten places: three best, one good and eight others. This
        // has to happen before the concept is completed, because the offer is drawn on the way
        // into the scenario.
        Unlock([.. best, .. good, .. others]);

        var player = MoviePlayer.Careful(3);
        Force(player, MovieGenre.Drama);
        _maker.Concept(player);
        var offered = Creation.CurrentMovie.CurrentValue!.ScenarioCards!;

        Assert.Equal(10, offered.Count);
        Assert.Equal(10, offered.Distinct().Count());
        Assert.All(offered.Take(2), card => Assert.Contains(card, best));
        Assert.Equal(good[0], offered[2]);
        // The third best card was left out of the first two places and competes with the others
        // for the last seven, so it may turn up here or not at all.
        Assert.All(offered.Skip(3), card => Assert.Contains(card, best.Concat(others)));
    }

    [Fact]
    public void A_company_with_few_cards_is_offered_them_all_the_best_first()
    {
        var config = _game.Resolve<MovieScenarioCardsCompatibilityConfig>();
        var best = config.GetScenarioCardIds(MovieGenre.Comedy, 2).First();
        var poor = config.GetScenarioCardIds(MovieGenre.Comedy, -2).Take(3).ToList();
        // The best card is unlocked last, so its first place in the offer cannot come from the
        // order of the list.
        Unlock([.. poor, best]);

        var player = MoviePlayer.Careful(4);
        Force(player, MovieGenre.Comedy);
        _maker.Concept(player);

        Assert.Equal(best, Creation.CurrentMovie.CurrentValue!.ScenarioCards![0]);
        // The order among the poor cards is not fixed, so both sides are sorted before they are
        // compared.
        Assert.Equal(poor.Order(), Creation.CurrentMovie.CurrentValue.ScenarioCards!.Skip(1).Order());
    }

    [Theory]
    [InlineData(MovieScale.Indie, 1)]
    [InlineData(MovieScale.Medium, 2)]
    [InlineData(MovieScale.Big, 2)]
    [InlineData(MovieScale.Blockbuster, 3)]
    public void The_cast_step_empties_one_slot_a_scale_size_and_opens_in_place_of_the_scenario(MovieScale scale, int slots)
    {
        var opened = _game.Record<OpenScreenSignal>();
        ToScenario(MoviePlayer.Careful(5));
        PlaceCards();
        // Enough money for the larger scales, whose base cost would otherwise stop the scenario
        // from completing.
        _game.SetMoney(1_000_000);
        Movie.Scale = scale;
        // A stray actor is placed first to show that the step replaces the list and does not
        // extend it. An empty Guid marks an open slot.
        Movie.Actors = [new SerializedGuid(Guid.NewGuid())];

        Assert.True(Scenario.TryComplete());

        Assert.Equal(Enumerable.Repeat(Guid.Empty, slots), Movie.Actors!.Select(a => a.Value));
        var signal = opened[^1];
        Assert.Equal((ScreenIds.FilmCreation_Concept_Actors, OpenScreenSignal.OpenType.Replace), (signal.ScreenId, signal.Type));
        Assert.IsType<MovieCreationActorsParams>(signal.ScreenParams);
        Assert.Equal(MovieCreationActorsStageService.GetCastSlots(scale), slots);
    }

    [Fact]
    public void An_actor_in_two_slots_or_an_open_slot_leaves_the_cast_incomplete()
    {
        ToCast(MoviePlayer.Careful(6));
        Movie.Scale = MovieScale.Medium;
        // ToCast has already made the slots for the player's own scale, so the stage is started
        // again to get the two of a medium movie.
        Cast.StartStage();
        var actor = _maker.View.ActiveActors[0].Id!;

        Movie.Actors![0] = actor;
        Assert.False(Cast.CanComplete());
        Movie.Actors[1] = actor;
        Assert.False(Cast.TryComplete());
        Movie.Actors[1] = _maker.View.ActiveActors[1].Id!;
        Assert.True(Cast.CanComplete());
    }

    [Fact]
    public void Completing_the_cast_pays_the_base_cost_and_every_fee_adds_the_casts_hype_to_100_at_most_and_starts_concept_production()
    {
        ToCast(MoviePlayer.Careful(7));
        Movie.Scale = MovieScale.Medium;
        Cast.StartStage();
        var actors = _maker.View.ActiveActors.Take(2).ToList();
        Movie.Actors = actors.Select(a => a.Id!).ToList();
        // The first actor's hype brings the movie to 99, and the second carries it to or past 100,
        // where the cap holds it.
        Movie.Hype = 100 - actors[0].Hype - 1;
        var fees = actors.Sum(_maker.View.Fee);
        // Read before the cast completes, because the end of concept production is scheduled two
        // weeks from this week.
        var week = _maker.Week;

        Assert.True(Cast.TryComplete());

        // 60000 is the base cost of a medium movie; the same sum with the fees is booked as the
        // movie's costs.
        Assert.Equal(150000 - 60000 - fees, Money);
        Assert.Equal(60000 + fees, Movie.Costs);
        Assert.Equal(100, Movie.Hype);
        Assert.Equal(MovieStage.ConceptProduction, Creation.CurrentMovie.CurrentValue!.ProductionStage);
        var end = Assert.Single(_game.Resolve<TimelineService>().GetEvents(MovieCreationTimelineEventsSignals.OnConceptProductionFinished)!);
        Assert.Equal(week + 2, end.WeeksTotal);
        Assert.True(_game.Resolve<CompanyService>().IsAutoSavePending);
    }

    [Fact]
    public void The_cast_may_take_the_money_into_debt_but_not_to_the_bankruptcy_line()
    {
        ToCast(MoviePlayer.Careful(8));
        var actor = _maker.View.ActiveActors[0];
        Movie.Actors![0] = actor.Id!;
        // Read after the slot is filled, so the actor's fee is part of the cost.
        var cost = Creation.GetMovieCost();

        // Paying would leave exactly -200000, the line itself, and is refused; one more unit of
        // money leaves -199999 and passes.
        _game.SetMoney(cost - 200000);
        Assert.False(Cast.TryComplete());
        _game.SetMoney(cost - 199999);
        Assert.True(Cast.TryComplete());
        Assert.Equal(-199999, Money);
    }

    /// <summary>
    /// The big scale multiplies by 1.5, so a salary of 3 gives 4.5 and rounds to 4, while 5 gives
    /// 7.5 and rounds to 8. Rounding halves up would give 5 for the first.
    /// </summary>
    [Theory]
    [InlineData(3, MovieScale.Big, 4)]
    [InlineData(5, MovieScale.Big, 8)]
    [InlineData(20000, MovieScale.Indie, 20000)]
    [InlineData(20000, MovieScale.Medium, 25000)]
    [InlineData(20000, MovieScale.Blockbuster, 40000)]
    public void An_actors_fee_is_the_salary_times_the_scales_multiplier_halves_to_even(int salary, MovieScale scale, int fee)
    {
        Creation.StartCreation();
        Movie.Scale = scale;
        var actor = new ActorModel { Id = new SerializedGuid(Guid.NewGuid()), Salary = salary };

        Assert.Equal(fee, Creation.GetActorFee(actor));
        Assert.Equal(0, Creation.GetActorFee(null));
    }

    [Fact]
    public void The_movie_cost_is_the_scales_base_cost_10000_without_one_plus_the_fees_of_the_filled_slots()
    {
        Assert.Equal(0, Creation.GetMovieCost());
        Creation.StartCreation();
        Movie.Scale = MovieScale.Medium;
        var actor = _maker.View.ActiveActors[0];
        // One known actor, one open slot and one id that belongs to no actor; only the first adds
        // a fee.
        Movie.Actors = [actor.Id!, new SerializedGuid(Guid.Empty), new SerializedGuid(Guid.NewGuid())];

        Assert.Equal(60000 + Creation.GetActorFee(actor), Creation.GetMovieCost());
        // Without an entry for the scale the cost falls back to the default base of 10000, and the
        // fee is still added.
        _game.Resolve<MovieCreationScaleConfig>().BaseCostByScale!.Remove(MovieScale.Medium);
        Assert.Equal(MovieCreationService.DefaultBaseCost + Creation.GetActorFee(actor), Creation.GetMovieCost());
    }

    [Fact]
    public void Abandoning_the_scenario_fines_half_the_base_cost_and_drops_the_movie()
    {
        ToScenario(MoviePlayer.Careful(9));
        // Kept before declining, because the movie is gone afterwards and the analytics event is
        // compared with its id.
        var id = Movie.Id!.Value;

        Scenario.Decline();

        Assert.Equal(150000 - 10000, Money);
        Assert.Null(Creation.CurrentMovie.CurrentValue);
        Assert.Empty(_game.Resolve<MovieService>().CurrentMoviesHistory.CurrentValue!.Movies!);
        var cancelled = _analytics.Single(AnalyticsEvents.MovieCancelled);
        Assert.Equal(("scenario", 10000L, AnalyticsFormat.Id(id)), (cancelled["stage"], cancelled["fine"], cancelled["movie_id"]));
        // With no movie left, a second decline takes no further fine.
        Scenario.Decline();
        Assert.Equal(150000 - 10000, Money);
    }

    [Fact]
    public void Abandoning_the_cast_fines_half_the_cost_with_the_fees_truncated_even_into_debt()
    {
        ToCast(MoviePlayer.Careful(10));
        // An odd base cost gives a half of 5000.5, which is cut to 5000. No slot is filled, so no
        // fee is added, and the balance goes from 3000 to -2000.
        _game.Resolve<MovieCreationScaleConfig>().BaseCostByScale![MovieScale.Indie] = 10001;
        _game.SetMoney(3000);

        Cast.Decline();

        Assert.Equal(3000 - 5000, Money);
        Assert.Equal(("actors", 5000L), (_analytics.Single(AnalyticsEvents.MovieCancelled)["stage"], _analytics.Single(AnalyticsEvents.MovieCancelled)["fine"]));
        Assert.Null(Creation.CurrentMovie.CurrentValue);
    }

    [Fact]
    public void Mastery_points_of_0_are_ignored_negative_ones_subtract_and_a_track_gets_its_entry_once()
    {
        Assert.Throws<InvalidOperationException>(() => Creation.AddMasteryPoints(MovieProductionStage.VFX, 1));
        Creation.StartCreation();
        // With no list at all, adding 0 must leave it null, while the first other amount has to
        // create it.
        Movie.MasteryPoints = null;

        Creation.AddMasteryPoints(MovieProductionStage.VFX, 0);
        Assert.Null(Movie.MasteryPoints);
        Creation.AddMasteryPoints(MovieProductionStage.VFX, 5);
        Creation.AddMasteryPoints(MovieProductionStage.VFX, -8);
        Creation.AddMasteryPoints(MovieProductionStage.Music, 2);

        // The second VFX amount is added to the existing entry, 5 - 8 = -3, so the total may go
        // below zero and the track is listed once.
        Assert.Equal([(MovieProductionStage.VFX, -3), (MovieProductionStage.Music, 2)], Movie.MasteryPoints!.Select(e => (e.Stage, e.Points)));
        var updates = 0;
        // Subscribing alone delivers nothing here, so the single update counted comes from the
        // forced event.
        using var _ = Creation.OnModelUpdated.Subscribe(_ => updates++);
        Creation.ForceModelUpdateEvent();
        Assert.Equal(1, updates);
    }

    private void ToScenario(MoviePlayer player) => _maker.Concept(player);

    private void ToCast(MoviePlayer player)
    {
        _maker.Concept(player);
        PlaceCards();
        Assert.True(Scenario.TryComplete());
    }

    /// <summary>
    /// Uses the stage's number as an index into the offered cards, so each part gets a card from a
    /// different place in the draw. It needs the scenario to be open, with its cards already drawn.
    /// </summary>
    private void PlaceCards()
    {
        foreach (var stage in new[] { MovieScenarioStage.Plot, MovieScenarioStage.Development, MovieScenarioStage.Culmination })
            Movie.GetScenarioStageCard(stage).CardId = Creation.CurrentMovie.CurrentValue!.ScenarioCards![(int)stage];
    }

    /// <summary>
    /// Replaces the whole list, so the cards a new company starts with drop out and the draw sees
    /// only these.
    /// </summary>
    private void Unlock(List<string> cards)
    {
        var model = _game.Resolve<MovieUnlockedScenarioCardsService>().CurrentScenarioCards.CurrentValue!;
        model.Value = cards;
    }

    /// <summary>
    /// Fixes the genre with the first unlocked theme; it must be called before the concept is made,
    /// since the cards are drawn for that genre.
    /// </summary>
    private void Force(MoviePlayer player, MovieGenre genre) => player.Concept = (genre, _maker.View.UnlockedThemes[0]);
}
