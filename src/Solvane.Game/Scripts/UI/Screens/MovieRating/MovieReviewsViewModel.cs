using R3;
using Solvane.Engine.Container;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Reviews;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.MovieRating;

/// <summary>The reviews of a released movie; applying closes them and tells the tutorials the player has read them.</summary>
public sealed class MovieReviewsViewModel : ToastViewModel<MovieReviewsParams>
{
    private readonly SignalBus _signalBus;
    private readonly ReactiveProperty<string?> _movieName = new(null);
    private readonly ReactiveProperty<IReadOnlyList<MovieReviewModel>?> _reviews = new(null);

    public MovieReviewsViewModel(ScreenManager screenManager, SignalBus signalBus)
        : base(screenManager)
    {
        _signalBus = signalBus;
        Cd.Add(_movieName);
        Cd.Add(_reviews);
    }

    public ReadOnlyReactiveProperty<string?> MovieName => _movieName;

    public ReadOnlyReactiveProperty<IReadOnlyList<MovieReviewModel>?> Reviews => _reviews;

    // Forced, so the view refills its cards on every opening, the same reviews included.
    protected override void OnParamsSet(MovieReviewsParams? param)
    {
        if (param is null)
            return;
        _movieName.OnNext(param.MovieName);
        _reviews.OnNext(param.Reviews);
    }

    protected override void OnApply()
    {
        ScreenManager.CloseTop();
        if (Params is { } param)
            _signalBus.Fire(new MovieReviewsClosedSignal(param.MovieId));
    }
}
