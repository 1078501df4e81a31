/*
 * Tests how actors are hired, levelled, paid and put under contract. Most tests found a company,
 * which fills its pool with eight actors, then act on an actor by id through game.Actors and read
 * the result from the pool or the model. Where a value depends on chance, draws are queued
 * beforehand and consumed in the order the service asks for them. The tests of plain calculations
 * skip the founding and build their models by hand.
 */
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Game.Tests.Features.Employees;

namespace Solvane.Game.Tests.Features.Actors;

public sealed class ActorsServiceTests
{
    [Fact]
    public void A_new_company_has_eight_actors_under_contract_hired_on_its_start_whose_genres_fill_each_others_gaps()
    {
        using var game = new ActorsTestGame(ActorsTestSettings.Actors(startLevels: [1, 2]), start: (1975, 2, 1));
        game.Found();

        Assert.Equal(8, game.Pool.ActiveActors.Count);
        // Compares sequences, so the contracts must also stand in the order of the pool.
        Assert.Equal(game.Pool.Actors.Select(a => a.Id!.Value), game.Pool.ActiveActors);
        Assert.All(game.Pool.Actors, a => Assert.Equal(new GameDateModel(1975, 2, 1), a.HireDate));
        // Epoch 1's levels, whatever the start date.
        Assert.All(game.Pool.Actors, a => Assert.Contains(a.Level, new[] { 1, 2 }));
    }

    [Fact]
    public void Level_one_actors_take_the_weakest_genres_first_with_ties_to_the_first_genre()
    {
        using var game = new ActorsTestGame();
        game.Found();

        // The first actor leaves SciFi, Drama and Adventures at zero, so the second takes those.
        // Then Comedy and Adventures tie at 10 and Horror and Drama at 20; the earlier genre wins
        // each tie, which gives the third actor Comedy, Adventures, Horror.
        Assert.Equal(
        [
            [(MovieGenre.Action, 30), (MovieGenre.Horror, 20), (MovieGenre.Comedy, 10)],
            [(MovieGenre.SciFi, 30), (MovieGenre.Drama, 20), (MovieGenre.Adventures, 10)],
            [(MovieGenre.Comedy, 30), (MovieGenre.Adventures, 20), (MovieGenre.Horror, 10)],
        ], game.Pool.Actors.Take(3).Select(a => a.MovieGenreSkills!.Select(s => (s.Genre, s.Skill)).ToArray()));
    }

    [Fact]
    public void A_hire_takes_a_level_of_the_current_epoch_and_every_value_from_the_level_row_and_the_draws()
    {
        using var game = new ActorsTestGame(ActorsTestSettings.Actors(laterStartLevels: [1, 2, 3]), start: (1980, 0, 0));
        game.Found();
        // Epoch 3's list index 1, the two genre skills, female, the first look, first_woman_07 and last_31, +20 % hype.
        game.Random.Enqueue(1, 55, 3, 1, 0, 6, 30, 20);

        var actor = game.Actors.HireNewActor();

        // A leftover draw would mean that the hire asked for fewer values than the queue was
        // written for.
        Assert.Equal(0, game.Random.Pending);
        // Level 2 has a base hype of 20, and 20 % more makes 24; the salary is 2 * 24 * 10,000 =
        // 480,000.
        Assert.Equal((2, 24, 480_000), (actor.Level, actor.Hype, actor.Salary));
        Assert.Equal((2, 20, 200), (actor.Speed, actor.Mastery, actor.Research));
        Assert.Equal((EmployeeGender.Female, "woman_a", "woman_dress"), (actor.Gender, actor.SkinConfig!.SkinId, actor.SkinConfig.WearId));
        Assert.Equal("first_woman_07|last_31", actor.NameId);
        // After eight level-one actors comedy and adventures are the weakest genres.
        Assert.Equal([(MovieGenre.Comedy, 55), (MovieGenre.Adventures, 3)], actor.MovieGenreSkills!.Select(s => (s.Genre, s.Skill)));
        Assert.Equal(new GameDateModel(1980, 0, 0), actor.HireDate);
        Assert.Equal(9, game.Pool.ActiveActors.Count);
    }

    [Theory]
    [InlineData(10, 20, 8, 12)]
    [InlineData(3, 20, 3, 3)]
    [InlineData(0, 50, 0, 0)]
    public void A_deviated_value_lies_within_the_percentage_truncated(int target, int percent, int min, int max)
    {
        using var game = new ActorsTestGame();
        game.Random.Enqueue(-percent, percent);

        // The first call takes the lowest draw and the second the highest. The deviation is
        // truncated, not the result: 20 % of 3 is 0.6, which becomes 0, so both ends stay at 3.
        Assert.Equal((min, max), (game.Actors.DeviatedValue(target, percent), game.Actors.DeviatedValue(target, percent)));
    }

    [Fact]
    public void Levels_from_experience_or_at_once_bring_each_levels_stats_and_hype_step_up_to_the_highest_level()
    {
        using var game = new ActorsTestGame(ActorsTestSettings.Actors(maxLevel: 4));
        game.Found();
        var actor = game.Active[0];
        actor.Hype = 11;

        // 350 less 100 and 200 leaves 50. The hype is 11 + 10 + 10 = 31, and the salary 3 * 31 *
        // 10,000 = 930,000.
        game.Actors.AddExperience(actor.Id!.Value, 350);

        // 100 for level 2 and 200 for level 3; each level adds 10 hype to the actor's own 11.
        Assert.Equal((3, 50, 31, 930_000), (actor.Level, actor.Experience, actor.Hype, actor.Salary));
        Assert.Equal((3, 30, 300), (actor.Speed, actor.Mastery, actor.Research));
        // Five levels are asked for but the highest is 4, so one step of 10 hype is added.
        game.Actors.AddLevel(actor.Id.Value, 5);
        Assert.Equal((4, 41), (actor.Level, actor.Hype));
        game.Actors.AddExperience(actor.Id.Value, 1000);
        Assert.Equal((4, 41, 4 * 41 * 10_000), (actor.Level, actor.Hype, actor.Salary));
        // Going down changes the level but takes nothing back: the hype stays at 41 and the speed
        // keeps level 4's value.
        game.Actors.SetLevel(actor.Id.Value, 2);
        Assert.Equal((2, 41, 4), (actor.Level, actor.Hype, actor.Speed));
        Assert.Throws<ArgumentException>(() => game.Actors.SetLevel(actor.Id.Value, 0));
        Assert.Throws<ArgumentException>(() => game.Actors.AddLevel(actor.Id.Value, 0));
        Assert.Equal(2, game.Actors.GetLevelModel(actor.Id.Value)!.Level);
        // Callers get a separate object, not the actor's own level model.
        Assert.NotSame(actor.LevelModel, game.Actors.GetLevelModel(actor.Id.Value));
    }

    [Fact]
    public void Genre_skills_rise_within_the_limits_and_an_unknown_actor_or_a_non_positive_delta_changes_nothing()
    {
        using var game = new ActorsTestGame();
        game.Found();
        var actor = game.Active[0];
        // 95 + 10 stops at 100. Had the -5 been applied afterwards, the final value would show it.
        actor.SetGenreSkill(MovieGenre.Drama, 95);

        game.Actors.AddGenreSkill(actor.Id!.Value, MovieGenre.Drama, 10);
        game.Actors.AddGenreSkill(actor.Id.Value, MovieGenre.Drama, -5);
        game.Actors.AddGenreSkill(actor.Id.Value, MovieGenre.Drama, 0);
        game.Actors.AddGenreSkill(Guid.NewGuid(), MovieGenre.Drama, 10);

        Assert.Equal(100, actor.GetGenreSkill(MovieGenre.Drama));
        Assert.Equal(0, new ActorModel { MovieGenreSkills = null }.GetGenreSkill(MovieGenre.Drama));
        // An unknown id gives zeros and null, not an exception.
        Assert.Equal((0, 0, (ActorModel?)null), (game.Actors.GetLevel(Guid.NewGuid()), game.Actors.GetExperience(Guid.NewGuid()), game.Actors.GetActor(Guid.NewGuid())));
    }

    [Theory]
    [InlineData(NamedActorStatus.Rise, 8, 168_000)]
    [InlineData(NamedActorStatus.Peak, 10, 336_000)]
    [InlineData(NamedActorStatus.Decline, 8, 168_000)]
    public void A_stars_salary_rate_is_higher_and_its_phase_scales_its_effective_hype_and_salary(NamedActorStatus status, int hype, int salary)
    {
        using var game = new ActorsTestGame();
        var star = new NamedActorModel { LevelModel = new() { Level = 2 }, Hype = 7, Status = status };
        star.Salary = game.Actors.CalculateActorSalary(star);

        // A star is paid 2 * 7 * 12,000 = 168,000, where an ordinary actor of the same level and
        // hype gets 2 * 7 * 10,000 = 140,000. The peak doubles the star's salary; the other two
        // phases leave it as it is.
        Assert.Equal(168_000, star.Salary);
        Assert.Equal((hype, salary), (game.Actors.GetActorHype(star), game.Actors.GetActorSalary(star)));
        var ordinary = new ActorModel { LevelModel = new() { Level = 2 }, Hype = 7 };
        Assert.Equal((7, 140_000), (game.Actors.GetActorHype(ordinary), game.Actors.CalculateActorSalary(ordinary)));
    }

    [Fact]
    public void Contracts_end_and_start_without_losing_or_repeating_an_actor()
    {
        using var game = new ActorsTestGame();
        game.Found();
        var actor = game.Active[2];
        var id = actor.Id!.Value;

        game.Actors.FireActor(id);
        Assert.DoesNotContain(id, game.Pool.ActiveActors);
        // Firing ends the contract but keeps the actor in the pool, so the same object can be
        // hired again.
        Assert.Same(actor, game.Actors.GetActor(id));
        game.Actors.HireActor(id);
        // Repeated on purpose: a second hire must not list the id twice.
        game.Actors.HireActor(id);

        Assert.Single(game.Pool.ActiveActors, a => a == id);
        Assert.False(game.Actors.TryAddActor(new ActorModel { Id = new(id) }));
        // A new id joins the pool without a contract, hence nine actors but eight active.
        Assert.True(game.Actors.TryAddActor(new ActorModel { Id = new(Guid.NewGuid()) }));
        Assert.Equal(9, game.Pool.Actors.Count);
        Assert.Equal(8, game.Pool.ActiveActors.Count);
    }

    [Fact]
    public void A_company_not_loaded_gets_actors_hired_on_its_own_start_date_not_on_the_loaded_companys_date()
    {
        using var game = new ActorsTestGame(start: (1950, 0, 0));
        game.Found("First");
        // Moves the loaded company's date away from 1950, so that using the wrong company's date
        // would show.
        game.Game.Weeks(10);
        var second = game.Game.Resolve<Solvane.Core.Company.CompanyService>().CreateNewCompany("Second");

        var pool = game.Actors.Get(second.AutoSave!.Value);

        Assert.All(pool.Actors, a => Assert.Equal(new GameDateModel(1950, 0, 0), a.HireDate));
    }

    [Fact]
    public void A_pool_look_naming_a_missing_skin_is_left_out_so_actors_are_still_made_with_existing_looks()
    {
        // Replace leaves the text unchanged if the settings no longer contain this exact entry;
        // the log check at the end would then fail.
        var employees = EmployeesTestSettings.Employees().Replace("""{ "SkinId": "man_b", "WearId": "" }""", """{ "SkinId": "gone", "WearId": "" }""");
        using var game = new ActorsTestGame(employeesSettings: employees);

        game.Found();

        Assert.All(game.Pool.Actors, a => Assert.Contains(a.SkinConfig!.SkinId, new[] { "man_a", "woman_a", "woman_b" }));
        // Reported once, although eight actors are drawn from the pool.
        Assert.Single(game.Game.Host.Log.Entries, e => e.Message.Contains("'gone'"));
    }
}
