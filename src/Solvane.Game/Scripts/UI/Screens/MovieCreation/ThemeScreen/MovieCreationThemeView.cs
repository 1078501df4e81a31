/*
 * Fills the theme grid from the view model's list and follows the chosen theme. A tap runs the
 * view model's command, which stores the theme and closes the picker, while the theme subscription
 * moves the outline to the matching card.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Features.Movie.Themes;
using Solvane.UI.PopUp;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ThemeScreen;

/// <summary>The theme picker's grid: the unlocked themes by name, then a locked card for each theme still to find.</summary>
public sealed class MovieCreationThemeView : PopUpViewBase<MovieCreationThemeViewModel>
{
    private readonly Dictionary<string, ThemeCard> _cards = [];
    /// <summary>
    /// Set through SetUp; while it is null, cards get their names but no picture.
    /// </summary>
    private MovieThemesConfig? _themes;

    public MovieCreationThemeView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required SceneObject CardParent { get; init; }

    public required Func<SceneObject, ThemeCard> CardTemplate { get; init; }

    public required Func<SceneObject, SceneObject> UnknownCardTemplate { get; init; }

    public IReadOnlyDictionary<string, ThemeCard> Cards => _cards;

    public void SetUp(MovieThemesConfig themes) => _themes = themes;

    protected override void OnBind()
    {
        foreach (var id in Model.GetThemesList())
        {
            // A null entry stands for a locked theme. Its card gets no tap handler and stays out
            // of the dictionary, so it is never outlined.
            if (id is null)
            {
                UnknownCardTemplate(CardParent);
                continue;
            }

            var card = CardTemplate(CardParent);
            card.SetTheme(new ThemeCardDto(MovieThemeLocalizationHelper.GetName(id), _themes?.GetIllustration(id)));
            card.Button.OnClick.Subscribe(_ => Model.SetThemeCommand.Execute(id)).AddTo(Bindings);
            _cards[id] = card;
        }

        // Subscribed after the cards exist, because the present theme arrives at once and its card
        // must already be there to be outlined.
        Model.Theme.Subscribe(theme =>
        {
            foreach (var (id, card) in _cards)
                card.Selection?.SetEnabled(id == theme);
        }).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }
}
