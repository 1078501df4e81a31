/*
 * Holds the state and commands of the concept step, with the movie in MovieCreationService as the
 * source of truth. OnParamsSet starts a movie if none is in production and, for a sequel, copies
 * the original's concept into it. Choices are written to that movie first, and Refresh then copies
 * its fields, the cost and the hint ratings into the reactive properties the view watches.
 * MovieCreationConceptStageService decides whether the step can be completed, and CanApply mirrors
 * its answer.
 */
using Solvane.Features.FilmAnalysis;
using R3;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.GenreScreen;
using Solvane.UI.Screens.MovieCreation.ThemeScreen;
using Solvane.UI.Screens.Toast;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>
/// The concept step: every choice goes straight into the movie in production, which this screen makes when none is
/// being made, and the observable values are copies of it. A sequel keeps its original's genre, theme and audience.
/// </summary>
public sealed class MovieCreationConceptViewModel : ToastViewModel<MovieCreationConceptParams>
{
    private readonly MovieCreationService _creationService;
    private readonly MovieService _movieService;
    private readonly MovieCreationConceptStageService _stageService;
    private readonly FilmAnalysisService _hints;
    private readonly MovieCreationAnalytics _analytics;
    /// <summary>
    /// Null means no movie has been read yet. OnNameChanged ignores it, including the one delivered
    /// on subscribing in the constructor, and Refresh writes an empty string instead of null.
    /// </summary>
    private readonly ReactiveProperty<string?> _name = new(null);
    private readonly ReactiveProperty<MovieScale> _scale = new(MovieScale.Indie);
    private readonly ReactiveProperty<MovieAudience> _audience = new(MovieAudience.Child);
    private readonly ReactiveProperty<string?> _theme = new(null);
    private readonly ReactiveProperty<MovieGenre?> _genre = new(null);
    private readonly ReactiveProperty<int> _cost = new(0);
    private readonly ReactiveProperty<int> _themeGenreRating = new(0);
    private readonly ReactiveProperty<int> _audienceGenreRating = new(0);
    private readonly ReactiveProperty<bool> _isThemeGenreAnalyzed = new(false);
    private readonly ReactiveProperty<bool> _isAudienceGenreAnalyzed = new(false);
    private readonly ReactiveProperty<bool> _isSequelCreation = new(false);
    private readonly ReactiveProperty<bool> _canApply = new(false);

    public MovieCreationConceptViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieService movieService,
        MovieCreationConceptStageService stageService,
        FilmAnalysisService hints,
        MoneyService moneyService,
        MovieCreationAnalytics analytics)
        : base(screenManager)
    {
        _creationService = creationService;
        _movieService = movieService;
        _stageService = stageService;
        _hints = hints;
        _analytics = analytics;
        // A reactive property added to this class belongs in this list too, or it is not disposed
        // with Cd.
        foreach (var property in new IDisposable[] { _name, _scale, _audience, _theme, _genre, _cost, _themeGenreRating, _audienceGenreRating, _isThemeGenreAnalyzed, _isAudienceGenreAnalyzed, _isSequelCreation, _canApply })
            Cd.Add(property);

        SetScaleCommand = Command<MovieScale>(SetScale);
        SetAudienceCommand = Command<MovieAudience>(SetAudience);
        OpenThemeSelectScreenCommand = Command<Unit>(_ => OpenPicker(ScreenIds.FilmCreation_Concept_Theme, new MovieCreationThemeParams()));
        OpenGenreSelectScreenCommand = Command<Unit>(_ => OpenPicker(ScreenIds.FilmCreation_Concept_Genre, new MovieCreationGenreParams()));

        // Picks up changes the service announces; SetScale and SetAudience write to the movie
        // directly and call Refresh themselves.
        _creationService.OnModelUpdated.Subscribe(_ => Refresh()).AddTo(Cd);
        // A change of money asks the stage service again, so CanApply is brought up to date
        // without a new choice.
        moneyService.CurrentMoney.Subscribe(_ => UpdateCanApply()).AddTo(Cd);
        _name.Subscribe(OnNameChanged).AddTo(Cd);
    }

    /// <summary>
    /// Handed out writable, unlike the properties below, because the view assigns the typed text;
    /// OnNameChanged carries it into the movie.
    /// </summary>
    public ReactiveProperty<string?> Name => _name;

    public ReadOnlyReactiveProperty<MovieScale> Scale => _scale;

    public ReadOnlyReactiveProperty<MovieAudience> Audience => _audience;

    public ReadOnlyReactiveProperty<string?> Theme => _theme;

    public ReadOnlyReactiveProperty<MovieGenre?> Genre => _genre;

    public ReadOnlyReactiveProperty<int> Cost => _cost;

    public ReadOnlyReactiveProperty<int> ThemeGenreRating => _themeGenreRating;

    public ReadOnlyReactiveProperty<int> AudienceGenreRating => _audienceGenreRating;

    public ReadOnlyReactiveProperty<bool> IsThemeGenreAnalyzed => _isThemeGenreAnalyzed;

    public ReadOnlyReactiveProperty<bool> IsAudienceGenreAnalyzed => _isAudienceGenreAnalyzed;

    public ReadOnlyReactiveProperty<bool> IsSequelCreation => _isSequelCreation;

    public ReadOnlyReactiveProperty<bool> CanApply => _canApply;

    public ReactiveCommand<MovieScale> SetScaleCommand { get; }

    public ReactiveCommand<MovieAudience> SetAudienceCommand { get; }

    public ReactiveCommand<Unit> OpenThemeSelectScreenCommand { get; }

    public ReactiveCommand<Unit> OpenGenreSelectScreenCommand { get; }

    public bool CanSelectMovieScale(MovieScale scale) => _stageService.CanSelectMovieScale(scale);

    /// <summary>Any audience of a new story; only its own for a sequel.</summary>
    public bool IsAudienceSelectable(MovieAudience audience) => !_isSequelCreation.Value || audience == _audience.Value;

    protected override void OnParamsSet(MovieCreationConceptParams? param)
    {
        var originalId = param?.OriginalMovieId;
        _isSequelCreation.Value = originalId is not null;
        // A movie already in production is kept with its choices when this screen is opened again.
        if (_creationService.CurrentMovie.CurrentValue is null)
            _creationService.StartCreation(originalId);
        // Runs on each opening with an original, even if the movie was already in production, and
        // must come before Refresh, which copies the result for the view.
        if (originalId is { } id)
            ApplyOriginalConcept(id);
        Refresh();
    }

    /// <summary>The stage service moves on to the scenario, which takes this screen's place; a refusal changes nothing.</summary>
    protected override void OnApply() => _stageService.TryComplete();

    private void ApplyOriginalConcept(Guid originalId)
    {
        if (_movieService.GetMovie(originalId) is not { } original || _creationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation)
            return;
        // An original id already recorded is kept, while the genre, theme and audience below are
        // overwritten each time.
        creation.OriginalMovieId ??= new Solvane.Utils.SerializedGuid(originalId);
        movie.Genre = original.Genre;
        movie.ThemeId = original.ThemeId;
        movie.Audience = original.Audience;
    }

    private void Refresh()
    {
        // Without a movie the last values stay as they are; they are not reset.
        if (_creationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        _name.Value = movie.Name ?? string.Empty;
        _scale.Value = movie.Scale;
        _audience.Value = movie.Audience;
        _theme.Value = movie.ThemeId;
        _genre.Value = movie.Genre;
        _cost.Value = _creationService.GetMovieCost();
        // Both ratings are for pairs that include the genre. Without one they are cleared, so no
        // rating or flag of an earlier genre is left behind.
        if (movie.Genre is { } genre)
        {
            _themeGenreRating.Value = _hints.GetRating(genre, movie.ThemeId);
            _audienceGenreRating.Value = _hints.GetRating(genre, movie.Audience);
            // A missing theme counts as not analyzed, which keeps its hint hidden whatever rating
            // was returned for it.
            _isThemeGenreAnalyzed.Value = !string.IsNullOrEmpty(movie.ThemeId) && _hints.IsGenreThemeAnalyzed(genre, movie.ThemeId);
            _isAudienceGenreAnalyzed.Value = _hints.IsGenreAudienceAnalyzed(genre, movie.Audience);
        }
        else
        {
            _themeGenreRating.Value = 0;
            _audienceGenreRating.Value = 0;
            _isThemeGenreAnalyzed.Value = false;
            _isAudienceGenreAnalyzed.Value = false;
        }

        UpdateCanApply();
    }

    /// <summary>
    /// Runs for edits from the view and for the copy made by Refresh, which then just writes the
    /// same text back to the movie. Only CanApply is worked out again here, not the whole state.
    /// </summary>
    private void OnNameChanged(string? name)
    {
        if (name is null || _creationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        movie.Name = name;
        UpdateCanApply();
    }

    private void UpdateCanApply() => _canApply.Value = _stageService.CanComplete();

    private void SetScale(MovieScale scale)
    {
        if (_creationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        // Compared before the assignment so that only a real change is registered: choosing Indie
        // for a movie that is already Indie registers nothing, though Refresh still runs.
        if (movie.Scale != scale)
            _analytics.RegisterScaleChange();

        movie.Scale = scale;
        Refresh();
    }

    private void SetAudience(MovieAudience audience)
    {
        // The view locks these buttons too, but the command can be executed without them. A
        // sequel's current audience passes the check and is simply set again.
        if (!IsAudienceSelectable(audience) || _creationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        movie.Audience = audience;
        Refresh();
    }

    /// <summary>
    /// The picker replaces this screen instead of opening over it. The choices outlast the switch
    /// because they are kept in the service's movie, not only in this view model.
    /// </summary>
    private void OpenPicker(string id, ToastParams pickerParams)
    {
        if (_isSequelCreation.Value)
            return;
        ScreenManager.Replace(this, id, pickerParams, null);
    }
}
