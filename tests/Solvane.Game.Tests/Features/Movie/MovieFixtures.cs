using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Utils;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>Movies filled in every field, as a finished movie and a movie in its second production pass are.</summary>
public static class MovieFixtures
{
    public static MovieModel Released(int seed, MovieGenre genre = MovieGenre.Drama, string theme = "first_love")
    {
        var movie = new MovieModel
        {
            Id = new SerializedGuid(new Guid(seed, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1)),
            Name = $"Северный ветер {seed}",
            Scale = MovieScale.Medium,
            Audience = MovieAudience.Adult,
            Genre = genre,
            ThemeId = theme,
            Hype = 40,
            ScenarioStageCards =
            [
                new MovieScenarioStageCard(MovieScenarioStage.Plot, "ordinary_day"),
                new MovieScenarioStageCard(MovieScenarioStage.Development, null),
                new MovieScenarioStageCard(MovieScenarioStage.Culmination, "wedding"),
            ],
            Actors = [new SerializedGuid(Guid.NewGuid()), new SerializedGuid(Guid.Empty)],
            MasteryPoints = [new MovieMasteryPointsEntry(MovieProductionStage.Acting, 120), new MovieMasteryPointsEntry(MovieProductionStage.VFX, -3)],
            CreationFeatureIds = ["crane_shot", "crane_shot"],
            Production1StageFocus = new MovieStageFocusProcess { StagePoints = [new MovieStageFocusPoint(0, MovieProductionStage.Decor), new MovieStageFocusPoint(45, MovieProductionStage.Acting)] },
            Production2StageFocus = new MovieStageFocusProcess(),
            ReleaseDate = new GameDateModel(1963, 4, 2),
            Rate = -2,
            CriticsRate = [1, 1, 2, 1],
        };
        movie.AddCosts(250_000);
        movie.AddRevenue(90_000);
        return movie;
    }

    /// <summary>
    /// Puts a movie straight into the loaded company's history, released on the date given, without the release that
    /// finishing a movie starts (its screens, rating and cinema run): for tests of what reads the history.
    /// </summary>
    public static MovieModel InHistory(MovieService movies, MovieModel movie, GameDateModel? released)
    {
        movie.ReleaseDate = released is null ? null : DeepCloneUtility.DeepClone(released);
        movies.EnsureModel().Movies!.Add(movie);
        return movie;
    }

    /// <summary>In its second pass: the running focus plan is the movie's own plan of that pass.</summary>
    public static MovieCreationModel InProduction()
    {
        var movie = Released(7);
        movie.ReleaseDate = null;
        var creation = new MovieCreationModel
        {
            Movie = movie,
            OriginalMovieId = new SerializedGuid(Guid.NewGuid()),
            ScenarioCards = ["ordinary_day", "chase", "wedding"],
            ProductionStage = MovieStage.Production2,
            MovieStageFocusProgress = movie.Production2StageFocus,
            ProductionStageProgressWeeks = 2.75f,
            MasteryPointsAccrualProgress =
            [
                new MovieMasteryPointsAccrualProgress { Stage = MovieProductionStage.Music, EmployeeSpecialization = EmployeeSpecialization.SoundEngineer, GeneratedPoints = 1.5f },
                new MovieMasteryPointsAccrualProgress { Stage = MovieProductionStage.Acting, ActorId = movie.Actors![0], IsResearchPointsAccrualDeferredUntilProductionEnd = true },
            ],
        };
        creation.GetEmployeeMasteryPointContribution(EmployeeSpecialization.Producer).Value = 31;
        creation.GetActorMasteryPointContribution(movie.Actors[0].Value).Value = 9;
        return creation;
    }
}
