/*
 * Waits for a reviews-closed signal that finds exactly one movie in the history and at least one
 * movie open to analysis, then opens its message.
 */
using Solvane.Engine.Container;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.Movie;

namespace Solvane.Features.Tutorials;

/// <summary>Film analysis, after the reviews of the first movie, while that movie can still be analysed.</summary>
public sealed class FilmAnalysisTutorial : Tutorial<MovieReviewsClosedSignal>
{
    private readonly MovieService _movieService;
    private readonly FilmAnalysisService _filmAnalysisService;

    public FilmAnalysisTutorial(SignalBus signalBus, MovieService movieService, FilmAnalysisService filmAnalysisService)
        : base(signalBus)
    {
        _movieService = movieService;
        _filmAnalysisService = filmAnalysisService;
    }

    public override string TutorialId => "film_analysis";

    /// <summary>
    /// The keys carry a page number, film_analysis_1_header and film_analysis_1_body, which the
    /// parameterless overload would not build.
    /// </summary>
    public override void Activate() => OpenStandardMessage(TutorialId + "_1" + HeaderSuffix, TutorialId + "_1" + BodySuffix);

    /// <summary>
    /// The count is tested first, so the analysis service is queried only when the history holds
    /// one movie.
    /// </summary>
    public override bool Matches(MovieReviewsClosedSignal signal) =>
        MovieHistoryCount.Is(_movieService, 1) && _filmAnalysisService.GetAvailableMoviesForEmployees().Count > 0;
}
