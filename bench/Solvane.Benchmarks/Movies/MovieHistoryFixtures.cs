/*
 * Builds movie histories whose content depends only on the index of each movie, so two runs
 * measure the same data. History calls Movie once per index, and Movie takes its enum values,
 * theme, cards, date and totals from that seed by remainder and addition, with Focus supplying the
 * two production stage splits.
 */
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Utils;

namespace Solvane.Benchmarks.Movies;

/// <summary>A late game's movie history: every movie filled as a finished one is.</summary>
public static class MovieHistoryFixtures
{
    private static readonly string[] Themes = ["heist", "first_love", "space_voyage", "frontline", "monsters", "pirates"];
    private static readonly string[] Cards = ["ordinary_day", "chase", "final_battle", "newcomer", "betrayal", "wedding"];

    /// <summary>
    /// Seeds run from 0 to count - 1; a count of zero gives an empty list, not null.
    /// </summary>
    public static MoviesHistoryModel History(int count)
    {
        var history = new MoviesHistoryModel { Movies = [] };
        for (var i = 0; i < count; i++)
            history.Movies.Add(Movie(i));
        return history;
    }

    /// <summary>
    /// The seed must not be negative, since a negative remainder would index outside Themes and
    /// Cards. Seed 150 gives theme 0, cards 0, 1 and 2, and a release date of year 1950 + 37 =
    /// 1987, month 6, week 2. Card remainders use a literal 6, which has to match the length of
    /// Cards.
    /// </summary>
    public static MovieModel Movie(int seed)
    {
        var focus1 = Focus(MovieProductionStage.Acting, MovieProductionStage.Decor, MovieProductionStage.Action);
        var focus2 = Focus(MovieProductionStage.Music, MovieProductionStage.VFX, MovieProductionStage.Atmosphere);
        var movie = new MovieModel
        {
            Id = new SerializedGuid(new Guid(seed, 7, 7, 1, 2, 3, 4, 5, 6, 7, 8)),
            Name = $"The Long Summer {seed}",
            Scale = (MovieScale)(seed % 4),
            Audience = (MovieAudience)(seed % 3),
            Genre = (MovieGenre)(seed % 6),
            ThemeId = Themes[seed % Themes.Length],
            Hype = seed % 100,
            ScenarioStageCards =
            [
                new MovieScenarioStageCard(MovieScenarioStage.Plot, Cards[seed % 6]),
                new MovieScenarioStageCard(MovieScenarioStage.Development, Cards[(seed + 1) % 6]),
                new MovieScenarioStageCard(MovieScenarioStage.Culmination, Cards[(seed + 2) % 6]),
            ],
            Actors = [.. Enumerable.Range(0, 3).Select(a => new SerializedGuid(new Guid(seed, (short)a, 1, 1, 1, 1, 1, 1, 1, 1, 1)))],
            MasteryPoints = [.. Enum.GetValues<MovieProductionStage>().Select(s => new MovieMasteryPointsEntry(s, 100 + seed))],
            CreationFeatureIds = ["steadicam", "color_grading", "crane_shot"],
            Production1StageFocus = focus1,
            Production2StageFocus = focus2,
            ReleaseDate = new GameDateModel(1950 + seed / 4, seed % 12, seed % 4),
            Rate = seed % 10,
            CriticsRate = [7, 8, 6, 7],
        };
        movie.AddCosts(100_000 + seed);
        movie.AddRevenue(300_000 + seed);
        movie.AddViewers(1_000_000 + seed);
        movie.AddFans(5000 + seed);
        return movie;
    }

    /// <summary>
    /// Points are spaced 33 apart in argument order, so three stages start at 0, 33 and 66.
    /// </summary>
    private static MovieStageFocusProcess Focus(params MovieProductionStage[] stages) => new()
    {
        StagePoints = [.. stages.Select((s, i) => new MovieStageFocusPoint(i * 33, s))],
    };
}
