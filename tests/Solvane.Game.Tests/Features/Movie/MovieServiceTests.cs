using R3;
using Solvane.Features.Movie;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.Reviews;

namespace Solvane.Game.Tests.Features.Movie;

public sealed class MovieServiceTests : IDisposable
{
    private readonly RecordingMovieRating _rating = new();
    private readonly CompanyTestGame _game;

    public MovieServiceTests()
    {
        _game = new CompanyTestGame(extraInstallers: [_rating.Installer()]);
        _game.CreateAndLoad();
        // The reviews notice replaces the screen a movie is finished on; these movies come from no screen.
        _game.Resolve<MovieReviewsService>().SetEnabled(false);
    }

    private MovieService Movies => _game.Resolve<MovieService>();

    /// <summary>
    /// Reads the current value on each use, so after another company is loaded it shows that
    /// company's list.
    /// </summary>
    private List<MovieModel> History => Movies.CurrentMoviesHistory.CurrentValue!.Movies!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Adding_stores_a_copy_dated_today_records_the_pair_rates_it_and_then_announces_the_rating_the_history_and_the_release()
    {
        // Moves the calendar off the starting date, so the date check cannot pass on a movie that
        // merely got the start date.
        _game.Weeks(3);
        var steps = new List<string>();
        var combinations = _game.Resolve<MovieGenreThemeCombinationService>();
        // Runs while the movie is being rated, which shows that storing, dating and registering
        // the pair have already happened by then.
        _rating.OnRate = stored => steps.Add(
            $"rate: stored {History.Contains(stored)}, dated {stored.ReleaseDate!.TotalWeek == _game.Calendar.CurrentDate.CurrentValue!.TotalWeek}, " +
            $"pair {combinations.IsRegistered(stored.Genre, stored.ThemeId)}");
        _game.Bus.Subscribe<MovieRatingAssignedSignal>(s => steps.Add($"rating signal: the stored record {ReferenceEquals(s.Movie, History[^1])}, rate {s.Movie.Rate}"));
        _game.Bus.Subscribe<MovieAddedSignal>(s => steps.Add($"added {s.MovieId == History[^1].Id!.Value}"));
        // Skip(1) drops the value delivered on subscribing, so only real changes are written to
        // the steps.
        using var announced = Movies.CurrentMoviesHistory.Skip(1).Subscribe(_ => steps.Add("history"));
        var movie = MovieFixtures.Released(1);
        movie.ReleaseDate = null;

        Movies.AddMovie(movie);

        Assert.Equal(
        [
            "rate: stored True, dated True, pair True",
            "rating signal: the stored record True, rate 7",
            "history",
            "added True",
        ], steps);
        Assert.NotSame(movie, History[0]);
        // The date goes on the stored copy, and the caller's movie is left without one.
        Assert.Null(movie.ReleaseDate);
        Assert.Null(_rating.Calls[0].Previous);
    }

    [Fact]
    public void A_movie_added_again_replaces_its_entry_in_place_with_a_new_date_and_rating_and_one_without_an_id_gets_one()
    {
        var first = MovieFixtures.Released(1);
        Movies.AddMovie(first);
        Movies.AddMovie(MovieFixtures.Released(2));
        _game.Weeks(2);
        first.Name = "Recut";

        // The id matches the first entry, so the entry is replaced at index 0 instead of being
        // moved to the end.
        Movies.AddMovie(first);
        var anonymous = MovieFixtures.Released(3);
        anonymous.Id = null;
        Movies.AddMovie(anonymous);

        Assert.Equal(["Recut", "Северный ветер 2", "Северный ветер 3"], History.Select(m => m.Name));
        // The replaced entry is dated two weeks after its neighbour, so the history is in order of
        // first adding, not of release date.
        Assert.Equal(2, History[0].ReleaseDate!.TotalWeek - History[1].ReleaseDate!.TotalWeek);
        Assert.NotNull(anonymous.Id);
        // The new id is written back to the caller's object, although what gets stored is a copy.
        Assert.Equal(anonymous.Id.Value, History[2].Id!.Value);
        Assert.Equal(4, _rating.Calls.Count);
        // The previous movie is the neighbour in the list: movie 2 at index 1, not the recut one,
        // which was added more recently.
        Assert.Equal(MovieFixtures.Released(2).Id!.Value, _rating.Calls[3].Previous!.Id!.Value);
        Assert.Throws<ArgumentNullException>(() => Movies.AddMovie(null!));
    }

    [Fact]
    public void Lookups_hand_out_copies_and_only_the_stats_change_the_stored_movie()
    {
        Movies.AddMovie(MovieFixtures.Released(1));
        Movies.AddMovie(MovieFixtures.Released(2));
        var second = History[1].Id!.Value;
        var announced = 0;
        using var subscription = Movies.CurrentMoviesHistory.Skip(1).Subscribe(_ => announced++);

        var previous = Movies.GetPreviousMovie(second)!;
        previous.Name = "changed";
        var copy = Movies.GetMovie(second)!;
        // Adds one to the copy only; the check below finds the stored revenue exactly one lower.
        copy.AddRevenue(1);

        Assert.Equal("Северный ветер 1", History[0].Name);
        Assert.Equal(History[1].Revenue, copy.Revenue - 1);
        Assert.Null(Movies.GetPreviousMovie(History[0].Id!.Value));
        Assert.Null(Movies.GetMovie(Guid.NewGuid()));
        Assert.False(Movies.TryApplyMovieStats(Guid.NewGuid(), 1, 1, 1, 1));
        // A known movie returns true even when no value is positive, and the -5 is not taken from
        // the revenue.
        Assert.True(Movies.TryApplyMovieStats(second, 0, -5, 0, 0));
        Assert.True(Movies.TryApplyMovieStats(second, 1000, 5000, 300, 20));
        // The second call alone changes the totals: costs rise by 1000 and revenue by 5000, and
        // income follows as 95,000 - 251,000 = -156,000.
        Assert.Equal((251_000, 95_000, -156_000, 300, 20), (History[1].Costs, History[1].Revenue, History[1].Income, History[1].TotalViewers, History[1].TotalFans));
        // Two announcements match the two calls that returned true.
        Assert.Equal(2, announced);
    }

    [Fact]
    public void The_shared_films_count_and_the_repeated_combination_follow_the_history()
    {
        var drama = MovieFixtures.Released(1, MovieGenre.Drama, "first_love");
        Movies.AddMovie(drama);
        var again = MovieFixtures.Released(2, MovieGenre.Drama, "first_love");
        // Shares one actor with the first movie, which is what makes the count below 2.
        again.Actors = [drama.Actors![0]];
        Movies.AddMovie(again);
        var other = MovieFixtures.Released(3, MovieGenre.Drama, "frontline");
        Movies.AddMovie(other);
        var repeats = _game.Resolve<MovieRepeatedCombinationService>();

        Assert.Equal(2, Movies.GetCountOfMoviesWithActor(drama.Actors[0].Value));
        Assert.Equal(0, Movies.GetCountOfMoviesWithActor(Guid.NewGuid()));
        // Only the movie directly after one with the same genre and theme is a repeat. The first
        // has nothing before it, and the third keeps the genre but changes the theme.
        Assert.True(repeats.IsRepeatedCombination(again));
        Assert.False(repeats.IsRepeatedCombination(drama));
        Assert.False(repeats.IsRepeatedCombination(other));
        // Two blank themes do not count as the same combination.
        Assert.False(MovieRepeatedCombinationService.IsRepeatedCombination(new MovieModel { Genre = MovieGenre.Drama, ThemeId = "" }, new MovieModel { Genre = MovieGenre.Drama, ThemeId = "" }));
    }

    [Fact]
    public void The_history_is_saved_with_the_company_and_a_slot_without_one_loads_empty()
    {
        var company = _game.CreateAndLoad("Second");
        Movies.AddMovie(MovieFixtures.Released(5));
        Movies.Save(company.AutoSave!.Value);
        // Loading a new company replaces the history in memory, so the movie found later must have
        // come from the saved slot.
        var other = _game.CreateAndLoad("Third");

        Assert.Empty(History);
        _game.Load(company.AutoSave.Value);
        Assert.Equal("Северный ветер 5", Assert.Single(History).Name);
        // Reads the other slot without loading it and gets an empty list, not null.
        Assert.Empty(Movies.Get(other.AutoSave!.Value).Movies!);
    }
}
