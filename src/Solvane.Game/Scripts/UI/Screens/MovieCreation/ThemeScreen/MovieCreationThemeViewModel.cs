using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Themes;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ThemeScreen;

/// <summary>
/// The theme picker: a tap writes the theme into the movie in production and goes back to the concept screen. It
/// offers no apply of its own; its close path is the only way back.
/// </summary>
public sealed class MovieCreationThemeViewModel : ToastViewModel<MovieCreationThemeParams>
{
    private readonly MovieCreationService _creationService;
    private readonly MovieUnlockedThemesService _unlockedThemes;
    private readonly MovieThemesConfig _themesConfig;
    private readonly LocalizationSystem _localization;
    private readonly CloseScreenButtonViewModel _closeButton;
    private readonly ReactiveProperty<string?> _theme = new(null);

    public MovieCreationThemeViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieUnlockedThemesService unlockedThemes,
        MovieThemesConfig themesConfig,
        LocalizationSystem localization,
        CloseScreenButtonViewModel closeButton)
        : base(screenManager)
    {
        _creationService = creationService;
        _unlockedThemes = unlockedThemes;
        _themesConfig = themesConfig;
        _localization = localization;
        _closeButton = closeButton;
        Cd.Add(_theme);
        SetThemeCommand = new ReactiveCommand<string>();
        SetThemeCommand.Subscribe(SetTheme).AddTo(Cd);
        Cd.Add(SetThemeCommand);
        if (_creationService.CurrentMovie.CurrentValue is null)
            _creationService.StartCreation();
        _theme.Value = _creationService.CurrentMovie.CurrentValue?.Movie?.ThemeId;
    }

    public ReadOnlyReactiveProperty<string?> Theme => _theme;

    public ReactiveCommand<string> SetThemeCommand { get; }

    /// <summary>The unlocked themes sorted by their names in the current language, then one empty entry per locked theme.</summary>
    public List<string?> GetThemesList()
    {
        var unlocked = new List<(string Id, string Name)>();
        var locked = 0;
        foreach (var id in _themesConfig.Themes ?? [])
        {
            if (_unlockedThemes.IsUnlocked(id))
                unlocked.Add((id, MovieThemeLocalizationHelper.GetName(id).GetLocalizedString(_localization)));
            else
                locked++;
        }

        var culture = _localization.SelectedLocale?.Culture ?? System.Globalization.CultureInfo.InvariantCulture;
        unlocked.Sort((a, b) => string.Compare(a.Name, b.Name, culture, System.Globalization.CompareOptions.None));
        return [.. unlocked.Select(t => (string?)t.Id), .. Enumerable.Repeat<string?>(null, locked)];
    }

    /// <summary>Nothing: the picker has no apply; a tap on a card or the close button goes back.</summary>
    protected override void OnApply()
    {
    }

    private void SetTheme(string theme)
    {
        if (_creationService.CurrentMovie.CurrentValue?.Movie is { } movie)
            movie.ThemeId = theme;
        _theme.Value = theme;
        _closeButton.ClickCommand.Execute(Unit.Default);
    }
}
