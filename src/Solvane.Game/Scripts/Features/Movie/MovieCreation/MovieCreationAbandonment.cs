using Solvane.Core.Company;
using Solvane.Features.Analytics.Trackers;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Abandoning a movie at the scenario or cast step, which costs a fine of half its price.</summary>
public static class MovieCreationAbandonment
{
    /// <summary>Nothing without a movie in production; otherwise the fine, the report, the movie dropped and a save.</summary>
    public static void Decline(MovieCreationService movieCreationService, MovieCreationAnalytics analytics, CompanyService companyService, MovieStage stage)
    {
        if (movieCreationService.CurrentMovie.CurrentValue is null)
            return;
        var cost = movieCreationService.GetMovieCost();
        movieCreationService.ApplyDeclineFine();
        analytics.TrackCancelled(stage, cost / 2);
        movieCreationService.EndCreation(false);
        companyService.AutoSave();
    }
}
