using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Events.MovieEvents;

/// <summary>The rules the movie events, the paid review and the production leak share.</summary>
public static class MovieEventRules
{
    public const int CriticsCount = 4;
    public const float MinRate = 0;
    public const float MaxRate = 10;

    /// <summary>The movie's identifier as the pending events keep it.</summary>
    public static string? MovieIdText(MovieModel? movie) => movie?.Id?.Value.ToString("D");

    /// <summary>Weeks from a production pass's start to its middle: at least one.</summary>
    public static int MiddleOfStageWeeks(MovieProductionExperienceConfig config, MovieScale scale) =>
        Math.Max(1, (int)MathF.Ceiling(0.5f * config.GetSingleProductionStageDurationWeeks(scale)));

    /// <summary>The movie in creation is the pending one, whatever its stage.</summary>
    public static bool IsCurrent(MovieCreationService creation, string? movieId) =>
        movieId is not null && creation.CurrentMovie.CurrentValue?.Movie is { } movie && MovieIdText(movie) == movieId;

    /// <summary>The movie in creation is the pending one and is at this stage.</summary>
    public static bool IsInProduction(MovieCreationService creation, string? movieId, MovieStage stage) =>
        IsCurrent(creation, movieId) && creation.CurrentMovie.CurrentValue!.ProductionStage == stage;

    public static float ClampRate(float rate) => Math.Clamp(rate, MinRate, MaxRate);

    /// <summary>Adds to one critic's rate (the index kept inside the list) or to every rate, each kept within 0 to 10.</summary>
    public static bool ApplyCriticsDelta(MovieModel movie, int delta, int targetIndex, bool allCritics)
    {
        if (movie.CriticsRate is not { Count: > 0 } rates)
            return false;
        if (allCritics)
        {
            for (var i = 0; i < rates.Count; i++)
                rates[i] = ClampRate(rates[i] + delta);
        }
        else
        {
            var index = Math.Clamp(targetIndex, 0, rates.Count - 1);
            rates[index] = ClampRate(rates[index] + delta);
        }

        return true;
    }
}
