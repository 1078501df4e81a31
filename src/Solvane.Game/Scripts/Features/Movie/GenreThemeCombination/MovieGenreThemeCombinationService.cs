using R3;
using Solvane.Core;
using Solvane.Features.Movie.Rating;

namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>
/// How well a theme goes with a genre (the settings table), and which genre-theme pairs the loaded company has
/// already released. Registering requests no save; the next company save writes it.
/// </summary>
public sealed class MovieGenreThemeCombinationService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly MovieGenreThemeCombinationStorageHandler _storageHandler;
    private readonly MovieGenreThemeCombinationCreator _creator;
    private readonly MovieGenreThemeCompatibilityConfig _config;
    private readonly ReactiveProperty<MovieGenreThemeCombinationModel?> _currentModel = new(null);

    public MovieGenreThemeCombinationService(
        MovieGenreThemeCombinationStorageHandler storageHandler,
        MovieGenreThemeCombinationCreator creator,
        MovieGenreThemeCompatibilityConfig config)
    {
        _storageHandler = storageHandler;
        _creator = creator;
        _config = config;
    }

    /// <summary>The loaded company's released pairs; announced again (the same object) after each new one.</summary>
    public ReadOnlyReactiveProperty<MovieGenreThemeCombinationModel?> CurrentModel => _currentModel;

    public static float GetCoefficient(int compatibility) => MovieCompatibilityScale.GetCoefficient(compatibility);

    public int GetCompatibility(MovieGenre genre, string? themeId) => _config.GetCompatibility(genre, themeId);

    public int GetCompatibility(MovieGenre? genre, string? themeId) =>
        genre is { } value && !string.IsNullOrEmpty(themeId) ? GetCompatibility(value, themeId) : 0;

    /// <summary>The compatibility scale of the movie's genre and theme; rated movies always have a genre.</summary>
    public float GetMovieRatingCoefficient(MovieModel movie)
    {
        ArgumentNullException.ThrowIfNull(movie);
        var genre = movie.Genre ?? throw new ArgumentException("A movie is rated only once it has a genre.", nameof(movie));
        return GetCoefficient(GetCompatibility(genre, movie.ThemeId));
    }

    public bool IsRegistered(MovieGenre genre, string? themeId) => IsRegistered((MovieGenre?)genre, themeId);

    /// <summary>Whether the company released the pair; false without a genre or a theme. Theme ids compare exactly.</summary>
    public bool IsRegistered(MovieGenre? genre, string? themeId)
    {
        if (genre is not { } value || string.IsNullOrEmpty(themeId))
            return false;
        return EnsureModel().Value!.Exists(e => e is not null && e.Genre == value && string.Equals(e.ThemeId, themeId, StringComparison.Ordinal));
    }

    public bool Register(MovieGenre genre, string? themeId) => Register((MovieGenre?)genre, themeId);

    /// <summary>Records the pair as released; false, changing nothing, without a genre or a theme or for a known pair.</summary>
    public bool Register(MovieGenre? genre, string? themeId)
    {
        if (genre is not { } value || string.IsNullOrEmpty(themeId))
            return false;
        if (IsRegistered(value, themeId))
            return false;
        var model = EnsureModel();
        model.Value!.Add(new MovieGenreThemeCombinationEntry(value, themeId));
        _currentModel.OnNext(model);
        return true;
    }

    public void Load(Guid saveId) => _currentModel.OnNext(_storageHandler.Get(saveId) ?? _creator.Create());

    public void Save(Guid saveId)
    {
        if (_currentModel.Value is { } model)
            _storageHandler.Save(saveId, model);
    }

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _currentModel.Dispose();

    private MovieGenreThemeCombinationModel EnsureModel()
    {
        if (_currentModel.Value is not { } model)
        {
            model = _creator.Create();
            _currentModel.OnNext(model);
        }

        model.Value ??= [];
        return model;
    }
}
