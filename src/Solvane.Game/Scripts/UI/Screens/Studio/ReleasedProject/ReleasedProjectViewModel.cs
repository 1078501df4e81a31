using R3;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.ReleasedProject;

/// <summary>
/// The movie now in cinemas: its name, the tickets sold so far and the tickets of each paid week, oldest first. It
/// follows every change of the distribution model, those of other movies too, and never changes game state.
/// </summary>
public sealed class ReleasedProjectViewModel : ViewModelBase
{
    private readonly MovieDistributionReleaseStageService _releaseStageService;
    private readonly MovieService _movieService;
    private readonly ReactiveProperty<bool> _isVisible = new(false);
    private readonly ReactiveProperty<int> _totalSales = new(0);
    private readonly ReactiveProperty<IReadOnlyList<int>> _weekSales = new([]);
    private readonly ReactiveProperty<string> _movieName = new(string.Empty);

    public ReleasedProjectViewModel(
        MovieDistributionReleaseStageService releaseStageService,
        MovieDistributionService distributionService,
        MovieService movieService)
    {
        _releaseStageService = releaseStageService;
        _movieService = movieService;
        Cd.Add(_isVisible);
        Cd.Add(_totalSales);
        Cd.Add(_weekSales);
        Cd.Add(_movieName);
        distributionService.CurrentDistribution.Subscribe(_ => Refresh()).AddTo(Cd);
        Refresh();
    }

    public ReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public ReadOnlyReactiveProperty<int> TotalSales => _totalSales;

    /// <summary>The tickets of each paid cinema week, oldest first.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<int>> WeekSales => _weekSales;

    public ReadOnlyReactiveProperty<string> MovieName => _movieName;

    /// <summary>Without a movie in cinemas the panel hides and its figures keep their last content.</summary>
    public void Refresh()
    {
        var release = _releaseStageService.GetReleaseMovieDistributionModel();
        _isVisible.Value = release is not null;
        if (release is null)
            return;
        _totalSales.Value = MovieDistributionReleaseStageService.SumPaid(release, p => p.TotalSales);
        _weekSales.OnNext((release.ReleaseCompletedPayouts ?? []).Select(p => p?.TotalSales ?? 0).ToList());
        _movieName.Value = release.MovieId is { } id ? _movieService.GetMovie(id.Value)?.Name ?? string.Empty : string.Empty;
    }
}
