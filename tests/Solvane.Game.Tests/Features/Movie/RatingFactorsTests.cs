/*
 * Checks the tables that turn a movie's figures into rating coefficients, one lookup at a time, on
 * services and configs built directly, with no game or container behind them. The helpers at the
 * end supply the parts: IdealService holds stage weights for one genre, QualityService uses such a
 * service to split a points requirement among the stages, and Plan and Movie make the inputs.
 * Configs created without values are tested on their own default tables, so changing those
 * defaults changes the numbers expected here.
 */
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Rating;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>Each of the rating's table factors on its own: the time split, the quality, the cast's skill, the record and the feature cap.</summary>
public sealed class RatingFactorsTests
{
    /// <summary>
    /// The helpers store weights under this genre alone and give it to each movie they build, so
    /// config and movie match without a test naming it.
    /// </summary>
    private const MovieGenre Genre = MovieGenre.Drama;

    /// <summary>
    /// The default ideal is 50/30/20. Starts 0, 80, 90 give shares 80/10/10, a deviation of (30 +
    /// 20 + 10) / 3 = 20, which the 20 bound still covers: 0.6. Starts 0, 98, 99 give 32, past the
    /// last bound, so the fallback of 0.1 applies. In the last row the step back from 60 to 40
    /// gives 60/0/60, hence (10 + 30 + 40) / 3 = 26.67 and 0.2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 50, 80 }, 0f, 1f)]
    [InlineData(new[] { 0, 80, 90 }, 20f, 0.6f)]
    [InlineData(new[] { 0, 85, 90 }, 23.333334f, 0.2f)]
    [InlineData(new[] { 0, 95, 98 }, 30f, 0.2f)]
    [InlineData(new[] { 0, 98, 99 }, 32f, 0.1f)]
    [InlineData(new[] { 0, 60, 40 }, 26.666666f, 0.2f)]
    public void A_plan_is_worth_the_first_threshold_by_ascending_deviation_that_covers_its_distance_from_the_ideal(int[] starts, float deviation, float coefficient)
    {
        // Stored out of order on purpose: the lookup sorts by the bound.
        var service = IdealService(thresholds: [(30, 0.2f), (10, 1f), (20, 0.6f)]);
        var plan = Plan(starts);

        Assert.Equal(coefficient, service.GetCompatibilityCoefficient(Genre, plan));
        var actual = service.GetActualDistribution(plan);
        // Recomputes the distance from the service's own shares and weights, in percentage points
        // averaged over the three tracks, so each row proves its deviation as well as its
        // coefficient. Three decimals absorb the float error.
        Assert.Equal(deviation, actual.Sum(a => MathF.Abs((a.Value * 100) - (service.GetIdealWeight(Genre, a.Key) * 100))) / 3f, 3);
    }

    [Fact]
    public void Without_a_plan_or_weights_the_split_falls_back_and_the_ideal_spreads_evenly()
    {
        // The only weight is negative and is read as 0, which leaves the genre without a usable
        // ideal. The fallback of 0.15 differs from the 0.5 of the table, so the result shows which
        // path was taken.
        var service = IdealService(thresholds: [(40, 0.5f)], fallback: 0.15f, weights: [(MovieProductionStage.Acting, -0.3f)]);

        Assert.Equal(0.15f, service.GetCompatibilityCoefficient(Genre, (MovieStageFocusProcess?)null));
        Assert.Equal(0.15f, service.GetCompatibilityCoefficient(Genre, new MovieStageFocusProcess()));
        Assert.Equal(0f, service.GetIdealWeight(Genre, MovieProductionStage.Acting));
        // No positive weight: the distance is the whole 100 percent over three, inside the 40 bound.
        Assert.Equal(0.5f, service.GetCompatibilityCoefficient(Genre, Plan([0, 33, 66])));
        // Acting is passed twice, yet six shares of 1/6 come back: a repeated stage counts once,
        // both as a key and in the divisor.
        var normalized = service.GetNormalizedIdealDistribution(Genre, Enum.GetValues<MovieProductionStage>().Concat([MovieProductionStage.Acting]));
        Assert.Equal(6, normalized.Count);
        Assert.All(normalized.Values, share => Assert.Equal(1f / 6, share));
        Assert.Empty(service.GetNormalizedIdealDistribution(Genre, []));
    }

    [Fact]
    public void The_shares_of_a_plan_come_from_its_start_points_a_step_back_counting_nothing()
    {
        // Shares don't depend on the threshold table, so it can stay empty.
        var service = IdealService(thresholds: []);

        // A track runs from its start to the next one, and the last runs to 100: 0 to 70 is 0.7,
        // 70 to 40 goes back and is 0, 40 to 100 is 0.6. The sum of 1.3 is not scaled down to 1.
        var shares = service.GetActualDistribution(Plan([0, 70, 40]));

        Assert.Equal([0.7f, 0f, 0.6f], shares.Values);
    }

    [Fact]
    public void The_quality_of_a_movie_counts_points_up_to_each_tracks_share_of_the_requirement()
    {
        var quality = QualityService(requirements: [(2000, 1000)], weights: [(MovieProductionStage.Acting, 0.25f), (MovieProductionStage.Decor, 0.15f),
            (MovieProductionStage.Action, 0.15f), (MovieProductionStage.Music, 0.15f), (MovieProductionStage.VFX, 0.15f), (MovieProductionStage.Atmosphere, 0.15f)]);
        // Against a requirement of 1000, Acting needs 250 and its 400 points count as 250 only;
        // four stages bring 100 of their 150 each; the negative Atmosphere counts as 0. That makes
        // 250 + 400 = 650 useful points, or 0.65, which lands on the -2 row.
        var movie = Movie(1990, (MovieProductionStage.Acting, 400), (MovieProductionStage.Decor, 100), (MovieProductionStage.Action, 100),
            (MovieProductionStage.Music, 100), (MovieProductionStage.VFX, 100), (MovieProductionStage.Atmosphere, -5));

        var result = quality.GetQuality(movie);

        Assert.Equal([250, 150, 150, 150, 150, 150], result.StageResults.Select(r => r.RequiredPoints));
        Assert.Equal((1000, 650, 0.65f, -2f), (result.TotalRequiredPoints, result.TotalUsefulPoints, result.QualityPercent, result.Coefficient));
        Assert.Equal(0, result.StageResults[^1].GeneratedPoints);
        // A movie with neither points nor a matching requirement gets a neutral 0, not the -3 of
        // the lowest quality row.
        Assert.Equal(0f, quality.GetQuality(new MovieModel { ReleaseDate = new GameDateModel(1990, 0, 0) }).Coefficient);
    }

    /// <summary>
    /// Bounds include their own value: 0.6 is still -3, while 0.61 moves on to the next row. A
    /// share above the last bound, such as 1.4, keeps the top coefficient, and a negative one falls
    /// in the first row.
    /// </summary>
    [Theory]
    [InlineData(0.6f, -3f)]
    [InlineData(0.61f, -2f)]
    [InlineData(0.75f, -1f)]
    [InlineData(0.9f, 0f)]
    [InlineData(0.95f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.5f, -3f)]
    public void The_quality_coefficient_is_the_first_threshold_covering_the_share_and_the_highest_past_them(float percent, float coefficient) =>
        Assert.Equal(coefficient, new MovieQualityCharacteristicConfig().GetCoefficient(percent));

    [Theory]
    [InlineData(1940, 500)]
    [InlineData(1950, 500)]
    [InlineData(1951, 900)]
    [InlineData(1990, 900)]
    public void The_requirement_is_the_earliest_entry_covering_the_year_else_the_latest(int year, int points)
    {
        // The later year is listed first, with a null between, so the lookup has to order the
        // entries and skip the gap. 1950 gives 500, 1951 gives 900, and 1990, past both, stays at
        // 900.
        var config = new MovieQualityCharacteristicConfig
        {
            RequirementsByScale = new() { [MovieScale.Indie] = [new() { MaxYear = 1970, BaseRequiredPoints = 900 }, null, new() { MaxYear = 1950, BaseRequiredPoints = 500 }] },
        };

        Assert.Equal(points, config.GetBaseRequiredPoints(MovieScale.Indie, year));
        // A scale without a list requires nothing.
        Assert.Equal(0, config.GetBaseRequiredPoints(MovieScale.Big, year));
    }

    [Fact]
    public void A_share_of_a_half_point_rounds_away_from_zero()
    {
        // 0.125 and 0.875 are exact in binary, so the products are true halves: 12.5 becomes 13
        // and 87.5 becomes 88. Rounding half to even would give 12 for the first. The rounded
        // parts add up to 101, as each stage is rounded by itself.
        var quality = QualityService(requirements: [(2000, 100)], weights: [(MovieProductionStage.Acting, 0.125f), (MovieProductionStage.Decor, 0.875f)]);

        var required = quality.GetRequiredPoints(Genre, MovieScale.Indie, 1960);

        Assert.Equal(13, required[MovieProductionStage.Acting]);
        Assert.Equal(88, required[MovieProductionStage.Decor]);
        Assert.Equal(0, required[MovieProductionStage.Music]);
    }

    /// <summary>
    /// Unlike the quality table, this one does not hold its top value past the last bound: 100
    /// gives 1 and 100.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(60f, 0.5f)]
    [InlineData(60.5f, 0.75f)]
    [InlineData(0f, 0f)]
    [InlineData(100f, 1f)]
    [InlineData(100.5f, 0f)]
    public void The_cast_factor_is_the_first_threshold_covering_the_mean_genre_skill_and_0_past_them(float average, float coefficient) =>
        Assert.Equal(coefficient, new MovieGenreActorSkillCompatibilityConfig().GetCoefficient(average));

    [Theory]
    [InlineData(800, -1f)]
    [InlineData(850, 0f)]
    [InlineData(950, 0.45f)]
    [InlineData(1000, 1f)]
    [InlineData(1050, 1f)]
    [InlineData(1100, 1.25f)]
    public void Against_a_record_of_1000_scaled_points_a_movie_earns_its_share_s_threshold(int points, float coefficient)
    {
        var record = new MovieRecordCoefficientService(new MovieRecordCoefficientConfig());
        // 3375 raw points at blockbuster scale come to 1000 scaled points, while the indie movie
        // compared with it keeps its raw figure. So 850 points are a share of 0.85 and give 0. The
        // critics' mean of 8 is what lets this movie count as a record at all.
        var best = Movie(1960, (MovieProductionStage.Acting, 3375));
        best.Scale = MovieScale.Blockbuster;
        best.CriticsRate = [8, 8, 7, 9];

        Assert.Equal(1000f, record.GetScaledPoints(best));
        // The points sit on another stage than the record's, since totals are compared, and the
        // null in the list is passed over.
        Assert.Equal(coefficient, record.GetMovieRatingCoefficient(Movie(1961, (MovieProductionStage.Decor, points)), [best, null]));
    }

    [Fact]
    public void Only_a_movie_the_critics_rated_8_on_average_sets_a_record()
    {
        var record = new MovieRecordCoefficientService(new MovieRecordCoefficientConfig());
        var loved = Movie(1960, (MovieProductionStage.Acting, 500));
        loved.CriticsRate = [8, 8, 7, 9];
        var liked = Movie(1960, (MovieProductionStage.Acting, 900));
        // The mean is 31 / 4 = 7.75, just short of 8, so these 900 points don't beat the 500 of
        // the movie with a mean of exactly 8. An empty list of rates doesn't qualify either, even
        // with 2000 points.
        liked.CriticsRate = [8, 7, 7, 9];
        var unrated = Movie(1960, (MovieProductionStage.Acting, 2000));
        unrated.CriticsRate = [];

        Assert.Equal(500f, record.GetRecord([liked, loved, unrated]));
        // With no record to beat, even 10 points earn the coefficient 1.
        Assert.Equal(1f, record.GetMovieRatingCoefficient(Movie(1961, (MovieProductionStage.Acting, 10)), [liked, unrated]));
        Assert.Equal(0f, record.GetScaledPoints(new MovieModel { MasteryPoints = null }));
    }

    [Fact]
    public void Threshold_tables_are_read_by_ascending_bound_keeping_the_listed_order_among_equal_bounds()
    {
        // Read in order, the rows are 10, 11, 20, 21. A value of 1 finds 10, 1.5 finds 20, and 2.5
        // finds nothing. The largest bound is shared by 20 and 21, and the one listed first wins.
        var rows = new List<MovieRecordCoefficientThresholdConfig?> { new(2f, 20f), null, new(1f, 10f), new(2f, 21f), new(1f, 11f) };

        Assert.True(MovieThresholds.TryFind<MovieRecordCoefficientThresholdConfig>(rows, r => r.MaxShareOfRecord, 1f, out var first));
        Assert.True(MovieThresholds.TryFind<MovieRecordCoefficientThresholdConfig>(rows, r => r.MaxShareOfRecord, 1.5f, out var second));
        Assert.False(MovieThresholds.TryFind<MovieRecordCoefficientThresholdConfig>(rows, r => r.MaxShareOfRecord, 2.5f, out _));
        Assert.True(MovieThresholds.TryFindLargest<MovieRecordCoefficientThresholdConfig>(rows, r => r.MaxShareOfRecord, out var largest));
        Assert.Equal((10f, 20f, 20f), (first.Coefficient, second.Coefficient, largest.Coefficient));
        Assert.False(MovieThresholds.TryFind<MovieRecordCoefficientThresholdConfig>(null, r => r.MaxShareOfRecord, 0f, out _));
    }

    /// <summary>
    /// The count is used as an index into the default list: 0 reads 8 and 1 reads 9. A count
    /// outside the list, negative or too high, means no cap, with 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData(0, true, 8f)]
    [InlineData(1, true, 9f)]
    [InlineData(2, false, 0f)]
    [InlineData(-1, false, 0f)]
    public void The_feature_cap_is_the_list_entry_at_the_feature_count(int count, bool capped, float cap)
    {
        Assert.Equal(capped, new MovieCreationFeaturesConfig().TryGetRatingCap(count, out var found));
        Assert.Equal(cap, found);
    }

    /// <summary>
    /// The thresholds are stored in the order given, so a test can hand them over unsorted. Without
    /// weights the genre gets 0.5, 0.3 and 0.2, the ideal the deviation rows are worked out from.
    /// </summary>
    private static MovieGenreIdealTimeDistributionService IdealService(
        (float Max, float Coefficient)[] thresholds,
        float fallback = 0.1f,
        (MovieProductionStage Stage, float Weight)[]? weights = null) =>
        new(new MovieGenreIdealTimeDistributionConfig
        {
            GenreWeights = new() { [Genre] = MovieGenreIdealStageWeightsConfig.Create(weights ?? [(MovieProductionStage.Acting, 0.5f), (MovieProductionStage.Decor, 0.3f), (MovieProductionStage.Action, 0.2f)]) },
            DeviationThresholds = thresholds.Select(t => new MovieGenreIdealTimeDistributionDeviationConfig { MaxDeviation = t.Max, Coefficient = t.Coefficient }).ToList()!,
            FallbackCoefficient = fallback,
        });

    /// <summary>
    /// Only the indie scale has requirements. The ideal service is there for its weights, so its
    /// threshold table is empty.
    /// </summary>
    private static MovieQualityCharacteristicService QualityService((int MaxYear, int Points)[] requirements, (MovieProductionStage Stage, float Weight)[] weights) =>
        new(new MovieQualityCharacteristicConfig
        {
            RequirementsByScale = new() { [MovieScale.Indie] = requirements.Select(r => new MovieQualityRequirementByYearConfig { MaxYear = r.MaxYear, BaseRequiredPoints = r.Points }).ToList()! },
        }, IdealService([], weights: weights));

    /// <summary>
    /// Pairs each start with the track at the same index, so a plan takes three starts at most.
    /// </summary>
    private static MovieStageFocusProcess Plan(int[] starts)
    {
        MovieProductionStage[] tracks = [MovieProductionStage.Acting, MovieProductionStage.Decor, MovieProductionStage.Action];
        return new MovieStageFocusProcess { StagePoints = starts.Select((s, i) => new MovieStageFocusPoint(s, tracks[i])).ToList() };
    }

    /// <summary>
    /// Leaves the critics' rates unset; a test that needs a record holder assigns them, and the
    /// scale if it matters, afterwards.
    /// </summary>
    private static MovieModel Movie(int year, params (MovieProductionStage Stage, int Points)[] points) => new()
    {
        Genre = Genre,
        Scale = MovieScale.Indie,
        ReleaseDate = new GameDateModel(year, 0, 0),
        MasteryPoints = points.Select(p => new MovieMasteryPointsEntry(p.Stage, p.Points)).ToList(),
    };
}
