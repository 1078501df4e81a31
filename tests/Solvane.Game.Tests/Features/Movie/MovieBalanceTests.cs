using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Distribution;
using Solvane.Game.Tests.Features.Movie.Making;
using Xunit.Abstractions;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>
/// Thirty movies on the shipped data, through the services and the loop, by seeded players: the ratings spread as the
/// data's reasoning says (assets/settings/MovieSettingsInstaller.json, RecordCoefficientConfig). A careful first movie
/// in 1950 rates 6 or 7 (8 for the best-informed), a careless one 2 to 4 (now and then 1); a careful studio's first
/// year stays below the top; a studio with years of skill behind it reaches it. The 1950 movies then run their
/// eight cinema weeks: a 6 earns its cost back and more, a 2 loses money (assets/settings/DistributionSettingsInstaller.json).
/// </summary>
public sealed class MovieBalanceTests(ITestOutputHelper output)
{
    [Fact]
    public void Thirty_seeded_movies_rate_as_the_data_intends()
    {
        using var game = MovieMaker.ShippedGame();
        var maker = new MovieMaker(game);
        var released = new List<ReleasedMovie>();
        var careful = FirstMovies(maker, careful: true, released);
        var careless = FirstMovies(maker, careful: false, released);
        var firstYear = FirstYear(maker, "Steady Pictures", MoviePlayer.Careful, released);
        var carelessYear = FirstYear(maker, "Hasty Pictures", MoviePlayer.Careless, released);

        var veteran = VeteranMovies();

        Report("careful first movies", careful);
        Report("careless first movies", careless);
        Report("a careful studio's first year", firstYear);
        Report("a studio of 1975 with seasoned staff and cast", veteran);
        Report("a careless studio's first year", carelessYear);
        ReportEarnings(released);
        Assert.All(careful, m => Assert.InRange(m.Rate, 5, 8));
        Assert.InRange(careful.Average(m => m.Rate), 5.5, 7);
        Assert.All(careless, m => Assert.InRange(m.Rate, 1, 4));
        Assert.InRange(careless.Average(m => m.Rate), 2, 4);
        Assert.True(careful.Min(m => m.Rate) > careless.Max(m => m.Rate));
        Assert.All(careful.Concat(careless), m => Assert.True(m.Movie.Costs <= 90000, $"a first movie cost {m.Movie.Costs}"));
        Assert.All(careful.Concat(careless), m => Assert.Equal(8, m.WeekOf(MovieStage.Exp) - m.WeekOf(MovieStage.ConceptProduction)));
        Assert.All(firstYear, m => Assert.InRange(m.Rate, 5, 8));
        Assert.All(firstYear, m => Assert.Equal(1950, m.Movie.ReleaseDate!.Year));
        Assert.All(veteran, m => Assert.InRange(m.Rate, 7, 10));
        Assert.Contains(veteran, m => m.Rate == 10);
        Assert.Equal(30, released.Count);
        Assert.All(released.Where(r => r.Made.Rate >= 6), r => Assert.True(r.Revenue > r.Cost * 1.1, $"a {r.Made.Rate} earned {r.Revenue} of its {r.Cost}"));
        Assert.All(released.Where(r => r.Made.Rate <= 2), r => Assert.True(r.Revenue < r.Cost, $"a {r.Made.Rate} earned {r.Revenue} of its {r.Cost}"));
    }

    /// <summary>A new company's first movie for each of ten seeds, each released through its cinema weeks.</summary>
    private static List<MadeMovie> FirstMovies(MovieMaker maker, bool careful, List<ReleasedMovie> released)
    {
        var movies = new List<MadeMovie>();
        for (var seed = 0; seed < 10; seed++)
        {
            maker.Found($"{(careful ? "Careful" : "Careless")} {seed}");
            var made = maker.Make(careful ? MoviePlayer.Careful(seed) : MoviePlayer.Careless(seed));
            movies.Add(made);
            released.AddRange(RunReleases(maker, [made]));
        }

        return movies;
    }

    /// <summary>Five movies in a row by one studio, each going into cinemas while the next is made.</summary>
    private static List<MadeMovie> FirstYear(MovieMaker maker, string company, Func<int, MoviePlayer> player, List<ReleasedMovie> released)
    {
        maker.Found(company);
        var movies = new List<MadeMovie>();
        for (var seed = 0; seed < 5; seed++)
        {
            // Revenue comes with the releases, late for the next movie; the studio is given its money back for each.
            maker.Game.SetMoney(150000);
            movies.Add(maker.Make(player(100 + seed)));
        }

        released.AddRange(RunReleases(maker, movies));
        return movies;
    }

    /// <summary>Runs the loop until every movie's cinema weeks are paid; what each earned there against its cost.</summary>
    private static List<ReleasedMovie> RunReleases(MovieMaker maker, IReadOnlyList<MadeMovie> movies)
    {
        var distribution = maker.Game.Resolve<MovieDistributionService>();
        for (var weeks = 0; movies.Any(m => distribution.GetMovie(m.Movie.Id!.Value)?.Stage is not DistributionStage.ReleaseCompleted); weeks++)
        {
            Assert.True(weeks <= MovieMaker.MaxWaitWeeks, "A release did not complete.");
            maker.RunWeeks(1);
        }

        var release = maker.Game.Resolve<MovieDistributionReleaseStageService>();
        var history = maker.Game.Resolve<MovieService>();
        return [.. movies.Select(m => new ReleasedMovie(m, history.GetMovie(m.Movie.Id!.Value)!.Costs, release.GetReleaseTotalRevenue(m.Movie.Id!.Value)))];
    }

    private void ReportEarnings(List<ReleasedMovie> released)
    {
        foreach (var rate in released.GroupBy(r => r.Made.Rate).OrderBy(g => g.Key))
        {
            output.WriteLine($"rated {rate.Key}: {rate.Count(r => r.Revenue >= r.Cost)} of {rate.Count()} earn back their cost in cinemas; " +
                $"revenue / cost {string.Join(" ", rate.Select(r => (r.Revenue / (double)r.Cost).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
        }
    }

    /// <summary>Level-7 staff, a cast at 75 in every genre, every feature, big movies.</summary>
    private static List<MadeMovie> VeteranMovies()
    {
        using var game = MovieMaker.ShippedGame(new Dictionary<string, string> { [TestSettings.GameSettings] = TestSettings.Game((1975, 0, 0), studioLevel: 4) });
        var maker = new MovieMaker(game);
        maker.Found("Old Hands");
        foreach (var post in Enum.GetValues<EmployeeSpecialization>())
            game.Resolve<EmployeesService>().AddLevel(post, 6);
        var actors = game.Resolve<ActorsService>();
        foreach (var id in actors.CurrentActors.CurrentValue!.ActiveActors.ToList())
        {
            foreach (var genre in Enum.GetValues<MovieGenre>())
                actors.AddGenreSkill(id, genre, 75);
        }

        var features = game.Resolve<MovieUnlockedCreationFeaturesService>();
        foreach (var id in game.Resolve<MovieCreationFeaturesConfig>().Features!.Keys)
            features.TryUnlock(id);
        var movies = new List<MadeMovie>();
        for (var seed = 0; seed < 5; seed++)
        {
            game.SetMoney(5_000_000);
            var player = MoviePlayer.Careful(200 + seed);
            player.Scale = MovieScale.Big;
            movies.Add(maker.Make(player));
        }

        return movies;
    }

    private void Report(string what, List<MadeMovie> movies) =>
        output.WriteLine($"{what}: rates {string.Join(" ", movies.Select(m => m.Rate))} (mean {movies.Average(m => m.Rate):0.00}), " +
            $"raw {string.Join(" ", movies.Select(m => m.Breakdown.RatingRaw.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}, " +
            $"costs {string.Join(" ", movies.Select(m => m.Movie.Costs / 1000 + "K"))}");

    /// <summary>A released movie with its cost and what its cinema weeks paid.</summary>
    private sealed record ReleasedMovie(MadeMovie Made, long Cost, long Revenue);
}
