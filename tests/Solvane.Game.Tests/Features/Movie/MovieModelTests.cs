/*
 * Checks the movie record's own arithmetic and lookups without starting a game. The change table
 * and its theory run one action at a time on a movie with fixed starting totals, then compare the
 * whole tuple of totals, so a side effect on another total also fails. The remaining tests cover
 * entries created on first read, zero results for absent data, the critics' mean, the actor test
 * on accrual entries and the scale coefficients.
 */
using Solvane.Features.Employees;
using Solvane.Features.Movie;

namespace Solvane.Game.Tests.Features.Movie;

public sealed class MovieModelTests
{
    /// <summary>
    /// Each expected tuple is the full state after the action, starting from hype 90, costs 1000,
    /// revenue 3000, income 2000, 10 viewers and 5 fans. For example, 90 + 30 stops at 100, 90 - 95
    /// stops at 0, and costs of 1000 + 10000 against revenue of 3000 give an income of -8000.
    /// </summary>
    public static TheoryData<string, Action<MovieModel>, (int Hype, int Costs, int Revenue, int Income, int Viewers, int Fans)> Changes() => new()
    {
        { "hype up to its cap", m => m.AddHype(30), (100, 1000, 3000, 2000, 10, 5) },
        { "hype by zero", m => m.AddHype(0), (90, 1000, 3000, 2000, 10, 5) },
        { "hype by a negative", m => m.AddHype(-5), (90, 1000, 3000, 2000, 10, 5) },
        { "hype down to zero", m => { m.MinusHype(95); }, (0, 1000, 3000, 2000, 10, 5) },
        { "hype down by a negative", m => m.MinusHype(-30), (90, 1000, 3000, 2000, 10, 5) },
        { "costs", m => m.AddCosts(10000), (90, 11000, 3000, -8000, 10, 5) },
        { "negative costs", m => m.AddCosts(-5), (90, 1000, 3000, 2000, 10, 5) },
        { "revenue", m => m.AddRevenue(500), (90, 1000, 3500, 2500, 10, 5) },
        { "zero revenue", m => m.AddRevenue(0), (90, 1000, 3000, 2000, 10, 5) },
        { "viewers and fans", m => { m.AddViewers(7); m.AddFans(3); }, (90, 1000, 3000, 2000, 17, 8) },
        { "negative viewers and fans", m => { m.AddViewers(-7); m.AddFans(0); }, (90, 1000, 3000, 2000, 10, 5) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Hype_costs_revenue_viewers_and_fans_ignore_non_positive_values_keep_their_caps_and_the_income(
        string change, Action<MovieModel> apply, (int Hype, int Costs, int Revenue, int Income, int Viewers, int Fans) expected)
    {
        // These starting values are baked into the rows of the table, so changing one here means
        // recalculating the expected tuples there.
        var movie = new MovieModel { Hype = 90 };
        movie.AddCosts(1000);
        movie.AddRevenue(3000);
        movie.AddViewers(10);
        movie.AddFans(5);

        apply(movie);

        // The case name is passed as the failure message, because a failed tuple comparison inside
        // Assert.True would not show which row broke.
        Assert.True(expected == (movie.Hype, movie.Costs, movie.Revenue, movie.Income, movie.TotalViewers, movie.TotalFans), change);
    }

    [Fact]
    public void The_getters_that_append_add_one_entry_once_and_return_it_again()
    {
        // The list starts as null, so the first read has to create it before it can append the
        // slot.
        var movie = new MovieModel { ScenarioStageCards = null };
        var creation = new MovieCreationModel { Movie = movie };
        var actor = Guid.NewGuid();

        var slot = movie.GetScenarioStageCard(MovieScenarioStage.Development);
        slot.CardId = "chase";
        var post = creation.GetEmployeeMasteryPointContribution(EmployeeSpecialization.Editor);
        post.Value = 12;
        var cast = creation.GetActorMasteryPointContribution(actor);

        // Same instance, not just equal values: callers write through the returned entry, as with
        // the card id and the 12 points above, so a copy would lose their changes.
        Assert.Same(slot, movie.GetScenarioStageCard(MovieScenarioStage.Development));
        Assert.Same(post, creation.GetEmployeeMasteryPointContribution(EmployeeSpecialization.Editor));
        Assert.Same(cast, creation.GetActorMasteryPointContribution(actor));
        Assert.Equal([(MovieScenarioStage.Development, "chase")], movie.ScenarioStageCards!.Select(s => (s.Stage, s.CardId)));
        Assert.Single(creation.EmployeesContributions!);
        Assert.Equal(actor, Assert.Single(creation.ActorsContributions!).ActorId!.Value);
    }

    [Fact]
    public void Readers_of_unset_or_missing_entries_give_zero_and_creation_features_keep_repeats_but_not_blanks()
    {
        var movie = new MovieModel { MasteryPoints = [new MovieMasteryPointsEntry(MovieProductionStage.Decor, 40)], CreationFeatureIds = null };

        // The blank and the null are dropped but the second crane_shot stays, which gives a count
        // of 2; the null collection on the next call adds nothing.
        movie.AddCreationFeatures(["crane_shot", "", null, "crane_shot"]);
        movie.AddCreationFeatures(null);

        Assert.Equal((40, 0), (movie.GetMasteryPoints(MovieProductionStage.Decor), movie.GetMasteryPoints(MovieProductionStage.Acting)));
        Assert.Equal(["crane_shot", "crane_shot"], movie.CreationFeatureIds);
        Assert.Equal(2, movie.GetCreationFeaturesCount());
        Assert.Equal(0, new MovieModel { MasteryPoints = null, CreationFeatureIds = null }.GetMasteryPoints(MovieProductionStage.VFX));
    }

    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 7f, 8f, 6f, 7f }, 7f)]
    [InlineData(new[] { 10f, 9f }, 9.5f)]
    public void The_average_critics_rate_is_the_mean_and_zero_for_a_movie_not_yet_rated(float[] rates, float average)
    {
        // The means are 28 / 4 = 7 and 19 / 2 = 9.5. An empty list must give 0 rather than the NaN
        // that a float division of 0 by 0 would produce.
        Assert.Equal(average, new MovieModel { CriticsRate = [.. rates] }.GetAvgCriticsRate());
        Assert.Equal(0f, new MovieModel { CriticsRate = null }.GetAvgCriticsRate());
    }

    [Fact]
    public void An_accrual_entry_is_an_actor_only_with_an_actor_id_and_no_post()
    {
        var entry = new MovieMasteryPointsAccrualProgress();
        // A new entry has an id object holding the empty Guid, so IsActor has to look at the value
        // and not just for null.
        Assert.Equal((Guid.Empty, false), (entry.ActorId!.Value, entry.IsActor));

        entry.ActorId = new(Guid.NewGuid());
        Assert.True(entry.IsActor);
        // The actor id is still set here; the post alone turns the answer to false.
        entry.EmployeeSpecialization = EmployeeSpecialization.Editor;
        Assert.False(entry.IsActor);
    }

    /// <summary>
    /// The coefficients are 1.5 to the power of 0, 1, 2 and 3. These values are exact in a float,
    /// so plain equality works.
    /// </summary>
    [Theory]
    [InlineData(MovieScale.Indie, 1f)]
    [InlineData(MovieScale.Medium, 1.5f)]
    [InlineData(MovieScale.Big, 2.25f)]
    [InlineData(MovieScale.Blockbuster, 3.375f)]
    public void A_scale_multiplies_by_one_and_a_half_per_step(MovieScale scale, float coefficient) =>
        Assert.Equal(coefficient, MovieScaleCoefficientHelper.GetCoefficient(scale));
}
