/*
 * Mirrors the current movie into reactive properties for the hub's panel. Refresh copies
 * everything, in the constructor and whenever the service reports another movie or an updated
 * model, while FixedTick re-reads only the progress and the focused track. FixedTick goes by the
 * visibility that Refresh last set and does not check the production stage itself. Outside the two
 * passes the properties return to their starting values.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>
/// The movie being shot, for the hub's panel: shown only during the two production passes. It changes nothing; the
/// progress and the track in focus are polled every fixed step so they follow the calendar without a model event.
/// </summary>
public sealed class CurrentProjectViewModel : ViewModelBase, IFixedTickable
{
    private readonly MovieCreationService _creationService;
    private readonly MovieCreationMasteryPointsAccrualService _accrual;
    private readonly ReactiveProperty<bool> _isVisible = new(false);
    private readonly ReactiveProperty<float> _progress = new(0f);
    private readonly ReactiveProperty<IReadOnlyList<MovieMasteryPointsEntry>> _masteryPoints = new([]);
    private readonly ReactiveProperty<int> _hype = new(0);
    private readonly ReactiveProperty<MovieGenre> _genre = new(MovieGenre.Action);
    private readonly ReactiveProperty<string?> _theme = new(null);
    private readonly ReactiveProperty<string?> _movieName = new(null);
    private readonly ReactiveProperty<MovieProductionStage?> _focusStage = new(null);
    private readonly ReactiveProperty<MovieStageFocusProcess?> _focusProcess = new(null);

    public CurrentProjectViewModel(MovieCreationService creationService, MovieCreationMasteryPointsAccrualService accrual)
    {
        _creationService = creationService;
        _accrual = accrual;
        foreach (var property in new IDisposable[] { _isVisible, _progress, _masteryPoints, _hype, _genre, _theme, _movieName, _focusStage, _focusProcess })
            Cd.Add(property);
        _creationService.CurrentMovie.Subscribe(_ => Refresh()).AddTo(Cd);
        _creationService.OnModelUpdated.Subscribe(_ => Refresh()).AddTo(Cd);
        // Fills the properties before the constructor ends, whether or not the subscriptions have
        // already fired.
        Refresh();
    }

    public ReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public ReadOnlyReactiveProperty<float> ProductionProgress => _progress;

    public ReadOnlyReactiveProperty<IReadOnlyList<MovieMasteryPointsEntry>> MasteryPoints => _masteryPoints;

    public ReadOnlyReactiveProperty<int> Hype => _hype;

    public ReadOnlyReactiveProperty<MovieGenre> Genre => _genre;

    public ReadOnlyReactiveProperty<string?> Theme => _theme;

    public ReadOnlyReactiveProperty<string?> MovieName => _movieName;

    public ReadOnlyReactiveProperty<MovieProductionStage?> FocusStage => _focusStage;

    public ReadOnlyReactiveProperty<MovieStageFocusProcess?> FocusProcess => _focusProcess;

    public void Refresh()
    {
        // Needs a creation that has a movie and is in one of the two passes; a null creation, a
        // null movie or another stage falls through to the reset below.
        if (_creationService.CurrentMovie.CurrentValue is { Movie: { } movie } creation &&
            creation.ProductionStage is MovieStage.Production1 or MovieStage.Production2)
        {
            // Set first, so its subscribers run while the other properties still hold their
            // earlier values.
            _isVisible.Value = true;
            _progress.Value = _accrual.GetCurrentProductionProgressNormalized();
            // Copies the entries, so later changes to the movie's own list show up only after
            // another Refresh. A null list becomes empty and null entries are dropped. As the list
            // is a new object each time, subscribers are notified even when the points are the
            // same.
            _masteryPoints.Value = (movie.MasteryPoints ?? []).Where(e => e is not null).Select(e => new MovieMasteryPointsEntry(e.Stage, e.Points)).ToList();
            _hype.Value = movie.Hype;
            // A movie without a genre yields the enum's zero value, because the property can't
            // hold null.
            _genre.Value = movie.Genre.GetValueOrDefault();
            _theme.Value = movie.ThemeId;
            _focusStage.Value = _accrual.GetCurrentFocusStage();
            _focusProcess.Value = creation.MovieStageFocusProgress;
            _movieName.Value = movie.Name;
            return;
        }

        // Hides the panel before the values are cleared, so the empty state is not seen on it.
        _isVisible.Value = false;
        _progress.Value = 0f;
        _masteryPoints.Value = [];
        _hype.Value = 0;
        _genre.Value = MovieGenre.Action;
        _theme.Value = null;
        _focusStage.Value = null;
        _focusProcess.Value = null;
        _movieName.Value = null;
    }

    public void FixedTick()
    {
        if (_isVisible.Value)
        {
            // A reactive property does not publish an equal value again, so this polling reaches
            // the view only when something has changed.
            _progress.Value = _accrual.GetCurrentProductionProgressNormalized();
            _focusStage.Value = _accrual.GetCurrentFocusStage();
            return;
        }

        // Repeats the hidden state's values on each step; once they are set, this notifies nobody.
        _progress.Value = 0f;
        _focusStage.Value = null;
    }
}
