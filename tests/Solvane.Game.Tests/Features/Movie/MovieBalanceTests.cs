using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Game.Tests.Features.Movie.Making;
using Xunit.Abstractions;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>
/// Thirty movies on the shipped data, through the services and the loop, by seeded players: the ratings spread as the
/// data's reasoning says (assets/settings/MovieSettingsInstaller.json, RecordCoefficientConfig). A careful first movie
/// in 1950 rates 6 or 7 (8 for the best-informed), a careless one 2 to 4 (now and then 1); a careful studio's first
/// year stays below the top; a studio with years of skill behind it reaches it.
/// </summary>
public sealed class MovieBalanceTests(ITestOutputHelper output)
{
    [Fact]
    public void Thirty_seeded_movies_rate_as_the_data_intends()
    {
        using var game = MovieMaker.ShippedGame();
        var maker = new MovieMaker(game);
        var careful = FirstMovies(maker, careful: true);
        var careless = FirstMovies(maker, careful: false);
        maker.Found("Steady Pictures");
        var firstYear = new List<MadeMovie>();
        for (var seed = 0; seed < 5; seed++)
        {
            // Revenue comes with the releases; until then the studio is given its money back for each movie.
            game.SetMoney(150000);
            firstYear.Add(maker.Make(MoviePlayer.Careful(100 + seed)));
        }

        var veteran = VeteranMovies();

        Report("careful first movies", careful);
        Report("careless first movies", careless);
        Report("a careful studio's first year", firstYear);
        Report("a studio of 1975 with seasoned staff and cast", veteran);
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
    }

    private static List<MadeMovie> FirstMovies(MovieMaker maker, bool careful)
    {
        var movies = new List<MadeMovie>();
        for (var seed = 0; seed < 10; seed++)
        {
            maker.Found($"{(careful ? "Careful" : "Careless")} {seed}");
            movies.Add(maker.Make(careful ? MoviePlayer.Careful(seed) : MoviePlayer.Careless(seed)));
        }

        return movies;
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
}
