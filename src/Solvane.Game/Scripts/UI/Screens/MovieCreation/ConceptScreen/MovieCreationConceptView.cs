/*
 * Connects the concept pop-up's widgets to MovieCreationConceptViewModel in both directions.
 * OnBind turns typing and taps into name changes and commands, and subscribes to the model's
 * values to redraw the buttons, cards, hints and cost. A tap on a choice does not change its look
 * directly: the command goes to the model, and the highlight moves when the new value comes back.
 * SetUp supplies the configs from which the cards' illustrations are looked up. The subscriptions
 * go into Bindings.
 */
using R3;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Genres;
using Solvane.Features.Movie.Themes;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>The concept pop-up: the name, the scale and audience choices, the theme and genre cards, the hints and the cost.</summary>
public sealed class MovieCreationConceptView : PopUpViewBase<MovieCreationConceptViewModel>
{
    /// <summary>UTF-16 units a movie's name may take.</summary>
    public const int NameCharacterLimit = 32;

    private UIButtonInteractableHandler? _applyHandler;
    private MovieThemesConfig? _themes;
    private MovieGenresConfig? _genres;

    public MovieCreationConceptView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required LocalizedText CostText { get; init; }

    public required InputField NameInput { get; init; }

    public required IReadOnlyDictionary<MovieScale, Button> ScaleButtons { get; init; }

    public required IReadOnlyDictionary<MovieAudience, Button> AudienceButtons { get; init; }

    public required ThemeCard ThemeCard { get; init; }

    public required GenreCard GenreCard { get; init; }

    public required MovieCreationConceptHint ThemeGenreHint { get; init; }

    public required MovieCreationConceptHint AudienceGenreHint { get; init; }

    /// <summary>
    /// Needed before the cards are first drawn: a theme or genre refreshed without its config gets
    /// a null illustration, and its card is not refreshed again until the value changes.
    /// </summary>
    public void SetUp(MovieThemesConfig themes, MovieGenresConfig genres)
    {
        _themes = themes;
        _genres = genres;
    }

    protected override void OnBind()
    {
        _applyHandler = ApplyButton.SceneObject.GetComponent<UIButtonInteractableHandler>();
        InputFieldEmojiFilter.Attach(NameInput).AddTo(Bindings);
        NameInput.CharacterLimit = NameCharacterLimit;
        NameInput.OnValueChanged.Subscribe(_ => Model.Name.Value = NameInput.Text).AddTo(Bindings);
        // Model changes are written to the field silently and only when they differ. Typing "Ab"
        // sets Model.Name to "Ab", which comes back here equal to the field's text and is dropped,
        // so the two subscriptions cannot chase each other. A null name counts as empty.
        Model.Name.Subscribe(name =>
        {
            if (NameInput.Text != (name ?? string.Empty))
                NameInput.SetTextWithoutNotify(name ?? string.Empty);
        }).AddTo(Bindings);

        foreach (var (scale, button) in ScaleButtons)
            button.OnClick.Subscribe(_ => Model.SetScaleCommand.Execute(scale)).AddTo(Bindings);
        foreach (var (audience, button) in AudienceButtons)
            button.OnClick.Subscribe(_ => Model.SetAudienceCommand.Execute(audience)).AddTo(Bindings);
        ThemeCard.Button.OnClick.Subscribe(_ => { TakeName(); Model.OpenThemeSelectScreenCommand.Execute(Unit.Default); }).AddTo(Bindings);
        GenreCard.Button.OnClick.Subscribe(_ => { TakeName(); Model.OpenGenreSelectScreenCommand.Execute(Unit.Default); }).AddTo(Bindings);
        ApplyButton.OnClick.Subscribe(_ => { TakeName(); Model.ApplyCommand.Execute(Unit.Default); }).AddTo(Bindings);

        Model.Scale.Subscribe(_ => RefreshScales()).AddTo(Bindings);
        // Both values decide which audiences are selectable, since a sequel allows only its
        // current one, so a change of either redraws the buttons.
        Model.Audience.CombineLatest(Model.IsSequelCreation, (_, _) => Unit.Default).Subscribe(_ => RefreshAudiences()).AddTo(Bindings);
        Model.Theme.Subscribe(RefreshThemeCard).AddTo(Bindings);
        Model.Genre.Subscribe(RefreshGenreCard).AddTo(Bindings);
        // The view model's Refresh sets these values one after another, so a redraw in between may
        // see a half-updated mix; redrawing on each change means the last one leaves the hints
        // right.
        Observable.Merge(
                Model.Theme.AsUnitObservable(), Model.Genre.AsUnitObservable(), Model.Audience.AsUnitObservable(),
                Model.ThemeGenreRating.AsUnitObservable(), Model.AudienceGenreRating.AsUnitObservable(),
                Model.IsThemeGenreAnalyzed.AsUnitObservable(), Model.IsAudienceGenreAnalyzed.AsUnitObservable())
            .Subscribe(_ => RefreshHints()).AddTo(Bindings);
        Model.IsSequelCreation.Subscribe(sequel =>
        {
            // The view model's OpenPicker refuses a sequel as well; locking the cards here makes
            // that visible.
            SetEnabled(ThemeCard.Button, !sequel, blockTap: true);
            SetEnabled(GenreCard.Button, !sequel, blockTap: true);
        }).AddTo(Bindings);
        Model.CanApply.Subscribe(can => SetEnabled(ApplyButton, can, blockTap: false)).AddTo(Bindings);
        Model.Cost.Subscribe(cost => SharedLocalizationHelper.FormatAs_Default_Money(CostText, cost, EmojiType.MoneyBlue)).AddTo(Bindings);
        RefreshHints();
    }

    protected override void OnUnbind()
    {
    }

    /// <summary>Shows a button enabled or not; a locked choice also stops taking taps, a refused apply does not.</summary>
    public static void SetEnabled(Button button, bool enabled, bool blockTap)
    {
        // With a handler, the look and the taps are separate: enabled false with blockTap false
        // gives a button that looks disabled but still clicks, which is how the apply button is
        // used.
        if (button.SceneObject.GetComponent<UIButtonInteractableHandler>() is { } handler)
        {
            handler.SetEnabled(enabled);
            if (blockTap)
                button.Interactable = enabled;
        }
        else
        {
            // Without a handler Interactable is the only switch, so a disabled button stops taking
            // taps whatever blockTap says.
            button.Interactable = enabled;
        }
    }

    /// <summary>
    /// Puts the field's current text into the model before a command runs. A new value reaches the
    /// view model's OnNameChanged at once, so the movie already has the name when a picker opens or
    /// the step is applied; an unchanged value publishes nothing.
    /// </summary>
    private void TakeName() => Model.Name.Value = NameInput.Text;

    private void RefreshScales()
    {
        foreach (var (scale, button) in ScaleButtons)
        {
            // Highlight and lock are independent: the current scale stays highlighted even when
            // CanSelectMovieScale refuses it.
            button.SceneObject.GetComponent<UISelectableBackplate>()?.SetEnabled(scale == Model.Scale.CurrentValue);
            SetEnabled(button, Model.CanSelectMovieScale(scale), blockTap: true);
        }
    }

    private void RefreshAudiences()
    {
        foreach (var (audience, button) in AudienceButtons)
        {
            button.SceneObject.GetComponent<UISelectableBackplate>()?.SetEnabled(audience == Model.Audience.CurrentValue);
            SetEnabled(button, Model.IsAudienceSelectable(audience), blockTap: true);
        }
    }

    private void RefreshThemeCard(string? theme) =>
        ThemeCard.SetTheme(string.IsNullOrEmpty(theme)
            ? new ThemeCardDto(MovieCreationConceptScreenHelper.GetThemeCardTitle(), null)
            : new ThemeCardDto(MovieThemeLocalizationHelper.GetName(theme), _themes?.GetIllustration(theme)));

    private void RefreshGenreCard(MovieGenre? genre) =>
        GenreCard.SetGenre(genre is { } value
            ? new GenreCardDto(MovieGenreLocalizationHelper.GetName(value), _genres?.GetIllustration(value))
            : new GenreCardDto(MovieCreationConceptScreenHelper.GetGenreCardTitle(), null));

    /// <summary>
    /// Both hints describe a pairing with the genre, so without a genre both are hidden. With one,
    /// UpdateHint still hides a pair that is not analyzed or is rated outside 1 to 5; an analyzed
    /// pair rated 0, for example, stays hidden.
    /// </summary>
    private void RefreshHints()
    {
        if (Model.Genre.CurrentValue is not { } genre)
        {
            ThemeGenreHint.Hide();
            AudienceGenreHint.Hide();
            return;
        }

        var theme = Model.Theme.CurrentValue;
        var genreName = MovieGenreLocalizationHelper.GetName(genre);
        // The "theme" argument is null only when the theme is missing, and the visibility flag is
        // then false, so that text is not shown.
        ThemeGenreHint.UpdateHint(Model.IsThemeGenreAnalyzed.CurrentValue && !string.IsNullOrEmpty(theme), Model.ThemeGenreRating.CurrentValue,
            new Solvane.Engine.Localization.LocalizedString(MovieCreationConceptHint.Table, "theme_genre")
                .With("theme", string.IsNullOrEmpty(theme) ? null : MovieThemeLocalizationHelper.GetName(theme)).With("genre", genreName));
        AudienceGenreHint.UpdateHint(Model.IsAudienceGenreAnalyzed.CurrentValue, Model.AudienceGenreRating.CurrentValue,
            new Solvane.Engine.Localization.LocalizedString(MovieCreationConceptHint.Table, "audience_genre")
                .With("genre", MovieGenreLocalizationHelper.GetName(genre)).With("audience", MovieAudienceLocalizationHelper.GetName(Model.Audience.CurrentValue)));
    }
}
