using R3;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.MovieCreation.GenreScreen;

/// <summary>
/// The genre picker: a tap writes the genre into the movie in production and goes back to the concept screen. It
/// offers no apply of its own; its close path is the only way back.
/// </summary>
public sealed class MovieCreationGenreViewModel : ToastViewModel<MovieCreationGenreParams>
{
    private readonly MovieCreationService _creationService;
    private readonly CloseScreenButtonViewModel _closeButton;
    private readonly ReactiveProperty<MovieGenre?> _genre = new(null);

    public MovieCreationGenreViewModel(ScreenManager screenManager, MovieCreationService creationService, CloseScreenButtonViewModel closeButton)
        : base(screenManager)
    {
        _creationService = creationService;
        _closeButton = closeButton;
        Cd.Add(_genre);
        SetGenreCommand = new ReactiveCommand<MovieGenre>();
        SetGenreCommand.Subscribe(SetGenre).AddTo(Cd);
        Cd.Add(SetGenreCommand);
        if (_creationService.CurrentMovie.CurrentValue is null)
            _creationService.StartCreation();
        _genre.Value = _creationService.CurrentMovie.CurrentValue?.Movie?.Genre;
    }

    public ReadOnlyReactiveProperty<MovieGenre?> Genre => _genre;

    public ReactiveCommand<MovieGenre> SetGenreCommand { get; }

    /// <summary>Nothing: the picker has no apply; a tap on a card or the close button goes back.</summary>
    protected override void OnApply()
    {
    }

    private void SetGenre(MovieGenre genre)
    {
        if (_creationService.CurrentMovie.CurrentValue?.Movie is { } movie)
            movie.Genre = genre;
        _genre.Value = genre;
        _closeButton.ClickCommand.Execute(Unit.Default);
    }
}
