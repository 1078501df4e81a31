/*
 * Checks which tutorials appear for which game signals, and that each is remembered per save slot.
 * The tests fire a signal on the game's bus, filter the recorded OpenScreenSignals down to
 * tutorial toasts, and compare them with the service's ReadTutorialIds and the "tutorial_shown"
 * analytics events. The recorded lists run on across loads and new companies, while
 * ReadTutorialIds belongs to the company now loaded. Counts of toasts are therefore totals since
 * the start of a test.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Engine.Container;
using Solvane.Features.Employees;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.Features.Tutorials;
using Solvane.Game.Tests.Features.GameOver;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Pagination;

namespace Solvane.Game.Tests.Features.Tutorials;

public sealed class TutorialsTests : IDisposable
{
    /// <summary>
    /// Both switches are needed: the tests read the recorded analytics events and expect the
    /// tutorials to run.
    /// </summary>
    private readonly CompanyTestGame _game = new(recordAnalytics: true, tutorials: true);
    /// <summary>
    /// The company made at the start; its autosave slot is the one the tests save to and load
    /// again.
    /// </summary>
    private readonly CompanyModel _company;
    private readonly List<OpenScreenSignal> _opened;

    public TutorialsTests()
    {
        _company = _game.CreateAndLoad();
        // Recording starts after the load, so screens opened while the company was being created
        // are not in the list.
        _opened = _game.Record<OpenScreenSignal>();
    }

    private TutorialService Service => _game.Resolve<TutorialService>();

    /// <summary>The tutorials' messages; other features' notices are not counted.</summary>
    private List<OpenScreenSignal> Toasts => _opened.Where(s => s.ScreenId == Screens.Toast && IsTutorial(s)).ToList();

    /// <summary>
    /// One id for each reported page, so a tutorial of two pages appears twice here but once in
    /// ReadTutorialIds.
    /// </summary>
    private IEnumerable<string> Shown => _game.Analytics!.Events.Where(e => e.Name == "tutorial_shown").Select(e => (string)e["tutorial_id"]!);

    public void Dispose() => _game.Dispose();

    /// <summary>Every tutorial whose signal alone decides, with the signal that shows it.</summary>
    public static TheoryData<string, object> Unconditional => new()
    {
        { "first_office_view", new StudioScreenOpenedSignal() },
        { "movie_creation_concept", new MovieCreationConceptStageStartedSignal() },
        { "movie_creation_scenario", new MovieCreationScenarioStageStartedSignal() },
        { "movie_creation_actors", new MovieCreationActorsStageStartedSignal() },
        { "movie_creation_pre_production_1", new MovieCreationPreProduction1StageStartedSignal() },
        { "movie_creation_pre_production_2", new MovieCreationPreProduction2StageStartedSignal() },
        { "movie_creation_exp", new MovieCreationExpStageStartedSignal() },
        { "movie_revenue", new MovieDistributionScreenOpenedSignal() },
        { "movie_distribution", new MovieDistributionTypeUnlockedSignal(MovieDistributionType.TV) },
        { "employee_study", new EmployeesStudyAvailableSignal() },
        { "studio_level_3", new StudioLevelUpCompletedSignal(3) },
        { "sequel", new TimelineEventSignal("unlockSequelFeature") },
    };

    /// <summary>
    /// Recognises a tutorial by the localization key of its toast header. A signal without
    /// component parameters, or whose header yields no key, does not count, which keeps other
    /// notices out of the totals.
    /// </summary>
    private static bool IsTutorial(OpenScreenSignal signal) =>
        signal.ScreenParams is IScreenComponentsParams parts
        && ToastRecord.Key(parts.GetComponentParams<Solvane.UI.Screens.Toast.Header.ToastHeaderParams>()?.Header) is { } key
        && key.StartsWith("tutorials/", StringComparison.Ordinal);

    /// <summary>
    /// Theory data carries the signals as plain objects. A direct call would fire them with object
    /// as the signal type, and subscribers to the real type would not hear them.
    /// </summary>
    private void Fire(object signal)
    {
        // The bus is typed: hand the signal over as its own type.
        var fire = typeof(SignalBus).GetMethod(nameof(SignalBus.Fire))!.MakeGenericMethod(signal.GetType());
        // An exception thrown inside the call arrives wrapped in a TargetInvocationException, so
        // look at its inner exception when a test fails here.
        fire.Invoke(_game.Bus, [signal]);
    }

    /// <summary>
    /// Writes the current state to the first company's autosave slot and reads it back, so what
    /// survives has been through the save.
    /// </summary>
    private void SaveAndLoad()
    {
        _game.Resolve<GameSaveService>().Save(_company.AutoSave!.Value);
        _game.Load(_company.AutoSave!.Value);
    }

    [Theory]
    [MemberData(nameof(Unconditional))]
    public void A_tutorial_shows_once_per_save_slot_and_never_again_after_a_save_and_load(string id, object signal)
    {
        // The first signal shows the toast, records the id, reports it to analytics and leaves an
        // autosave pending, so the showing will reach the slot.
        Fire(signal);

        var toast = ToastRecord.Of(Assert.Single(Toasts));
        Assert.Equal(new ToastRecord(Screens.Toast, $"tutorials/{id}_header", $"tutorials/{id}_body", "tutorials/continue_button", false, null), toast);
        Assert.Equal([id], Service.ReadTutorialIds);
        Assert.Equal([id], Shown);
        Assert.True(_game.Resolve<CompanyService>().IsAutoSavePending);

        // Repeats the signal within the same session and again after a save and load. The total of
        // one toast covers both repeats: the first tests the list in memory, the second the saved
        // one.
        Fire(signal);
        SaveAndLoad();
        Fire(signal);
        Assert.Single(Toasts);
        Assert.Equal([id], Service.ReadTutorialIds);
    }

    [Fact]
    public void Another_company_and_an_unsaved_slot_show_the_tutorial_again()
    {
        Fire(new StudioScreenOpenedSignal());
        // The slot on disk was never told: loading it again forgets the showing.
        _game.Load(_company.AutoSave!.Value);
        // The id was recorded only in memory and the load replaced that state, so the same signal
        // counts as the first one again and the total becomes two.
        Fire(new StudioScreenOpenedSignal());
        Assert.Equal(2, Toasts.Count);

        // A new company starts with its own empty list. The third toast follows, and the list then
        // holds the id once, for this company alone.
        _game.CreateAndLoad("Second Reel");
        Fire(new StudioScreenOpenedSignal());
        Assert.Equal(3, Toasts.Count);
        Assert.Equal(["first_office_view"], Service.ReadTutorialIds);
    }

    [Fact]
    public void Signals_while_the_game_services_are_off_show_and_record_nothing()
    {
        // Switches off the game's services as a whole, the tutorials among them. Signals fired
        // meanwhile are dropped and not kept for later.
        _game.Resolve<Solvane.Core.GameServicesHandler>().SetEnabled(false);
        Fire(new StudioScreenOpenedSignal());
        Fire(new MovieCreationConceptStageStartedSignal());
        Assert.Empty(Toasts);
        Assert.Empty(Service.ReadTutorialIds);

        // Switched on twice, each tutorial still listens once.
        Service.SetEnabled(true);
        Service.SetEnabled(true);
        // The concept tutorial was not recorded while the service was off, so it can still show
        // now. A second subscription could have shown up as a second toast.
        Fire(new MovieCreationConceptStageStartedSignal());
        Assert.Single(Toasts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Levels_other_than_two_and_three_and_other_timeline_entries_show_nothing(int level)
    {
        // Levels 1 and 4 lie on either side of the two levels that have a tutorial, 2 and 3.
        Fire(new StudioLevelUpCompletedSignal(level));
        // The sequel tutorial listens for one timeline id, "unlockSequelFeature"; a different id
        // must pass without effect.
        Fire(new TimelineEventSignal("test_other_entry"));
        Assert.Empty(Toasts);
        Assert.Empty(Service.ReadTutorialIds);
    }

    [Fact]
    public void Level_two_shows_two_pages_reported_twice_and_recorded_once()
    {
        // Only the first page opens with the signal. The second waits for the first page's
        // continue action.
        Fire(new StudioLevelUpCompletedSignal(2));

        var first = Assert.Single(Toasts);
        var parts = Assert.IsAssignableFrom<IScreenComponentsParams>(first.ScreenParams);
        Assert.Equal((1, 2), (parts.GetComponentParams<ToastPaginationParams>()!.CurrentPage, parts.GetComponentParams<ToastPaginationParams>()!.PagesCount));
        var page1 = ToastRecord.Of(first);
        Assert.Equal(("tutorials/studio_level_2_1_header", "tutorials/studio_level_2_1_body"), (page1.Header, page1.Body));

        // Runs what the continue button would do. The second page then replaces the first toast
        // and does not open on top of it.
        page1.Apply!();
        var second = Toasts[^1];
        Assert.Equal(OpenScreenSignal.OpenType.Replace, second.Type);
        var secondParts = Assert.IsAssignableFrom<IScreenComponentsParams>(second.ScreenParams);
        Assert.Equal(2, secondParts.GetComponentParams<ToastPaginationParams>()!.CurrentPage);
        // The last page has no action of its own, as no further page follows it.
        Assert.Null(secondParts.GetComponentParams<ToastContinueButtonParams>()!.ApplyAction);
        Assert.Equal("tutorials/studio_level_2_2_header", ToastRecord.Key(secondParts.GetComponentParams<Solvane.UI.Screens.Toast.Header.ToastHeaderParams>()!.Header));

        var pages = _game.Analytics!.Events.Where(e => e.Name == "tutorial_shown").Select(e => ((string)e["tutorial_id"]!, (int)e["page"]!));
        Assert.Equal([("studio_level_2", 1), ("studio_level_2", 2)], pages);
        // Two pages were reported to analytics, but the tutorial is recorded by its id, so it
        // counts as one.
        Assert.Equal(["studio_level_2"], Service.ReadTutorialIds);
        Fire(new StudioLevelUpCompletedSignal(3));
        // Ids are kept in the order in which the tutorials were shown.
        Assert.Equal(["studio_level_2", "studio_level_3"], Service.ReadTutorialIds);
    }

    [Fact]
    public void The_first_movie_s_reviews_show_film_analysis_only_while_it_can_be_analysed()
    {
        var movies = _game.Resolve<MovieService>();
        var first = MovieFixtures.InHistory(movies, MovieFixtures.Released(1), new(1950, 3, 0));
        var analysis = _game.Resolve<FilmAnalysisService>();
        // The company has studied it already: nothing left to analyse.
        analysis.CurrentModel.CurrentValue!.AnalyzedMovieIds!.Add(first.Id!.Value);
        Assert.Empty(analysis.GetAvailableMoviesForEmployees());

        // Nothing to point at: nothing shown, nothing recorded.
        Fire(new MovieReviewsClosedSignal(first.Id!.Value));
        Assert.Empty(Toasts);
        Assert.Empty(Service.ReadTutorialIds);

        // With a second movie in the history the same kind of signal leads to the research
        // tutorial. Film analysis is not recorded, because it was never shown.
        var second = MovieFixtures.InHistory(movies, MovieFixtures.Released(2), new(1951, 3, 0));
        Fire(new MovieReviewsClosedSignal(second.Id!.Value));
        // Two movies: research, not film analysis.
        var toast = ToastRecord.Of(Assert.Single(Toasts));
        Assert.Equal("tutorials/research_header", toast.Header);
        Assert.Equal(["research"], Service.ReadTutorialIds);
    }

    [Fact]
    public void Film_analysis_uses_its_first_page_texts_and_research_waits_for_exactly_two_movies()
    {
        var movies = _game.Resolve<MovieService>();
        var first = MovieFixtures.InHistory(movies, MovieFixtures.Released(1), new(1950, 3, 0));
        // One movie that can still be analysed meets the condition for film analysis, the
        // counterpart to the case above.
        Fire(new MovieReviewsClosedSignal(first.Id!.Value));
        var toast = ToastRecord.Of(Assert.Single(Toasts));
        // The text keys carry the page number 1, while the recorded id below is plain
        // "film_analysis".
        Assert.Equal(("tutorials/film_analysis_1_header", "tutorials/film_analysis_1_body"), (toast.Header, toast.Body));

        // No reviews are closed for the second movie. The next signal therefore arrives with three
        // in the history, and research, which needs exactly two, stays unshown.
        MovieFixtures.InHistory(movies, MovieFixtures.Released(2), new(1951, 3, 0));
        var third = MovieFixtures.InHistory(movies, MovieFixtures.Released(3), new(1952, 3, 0));
        Fire(new MovieReviewsClosedSignal(third.Id!.Value));
        Assert.Single(Toasts);
        Assert.Equal(["film_analysis"], Service.ReadTutorialIds);
    }

    /// <summary>
    /// Pins both the set and the order: adding, removing or moving a tutorial in the service means
    /// changing this list as well.
    /// </summary>
    [Fact]
    public void The_service_lists_the_fifteen_tutorials_in_their_order()
    {
        Assert.Equal(
            [
                "first_office_view", "movie_creation_concept", "movie_creation_scenario", "movie_creation_actors",
                "movie_creation_pre_production_1", "movie_creation_pre_production_2", "movie_creation_exp", "movie_revenue",
                "movie_distribution", "film_analysis", "research", "employee_study", "studio_level_2", "studio_level_3", "sequel",
            ],
            Service.Tutorials.Select(t => t.TutorialId));
    }
}
