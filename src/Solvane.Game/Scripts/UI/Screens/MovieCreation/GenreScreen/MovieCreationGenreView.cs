/*
 * Builds one card for each genre when it binds and keeps them by genre, so the model's choice can
 * be shown on the right one. A tap only runs the model's command.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Genres;
using Solvane.UI.PopUp;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.GenreScreen;

/// <summary>The genre picker's grid: every genre, always, in the fixed order.</summary>
public sealed class MovieCreationGenreView : PopUpViewBase<MovieCreationGenreViewModel>
{
    private readonly Dictionary<MovieGenre, GenreCard> _cards = [];
    private MovieGenresConfig? _genres;

    public MovieCreationGenreView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required SceneObject CardParent { get; init; }

    public required Func<SceneObject, GenreCard> CardTemplate { get; init; }

    public IReadOnlyDictionary<MovieGenre, GenreCard> Cards => _cards;

    /// <summary>
    /// Call this before OnBind, which is where illustrations are read; without the config the cards
    /// get a null illustration.
    /// </summary>
    public void SetUp(MovieGenresConfig genres) => _genres = genres;

    protected override void OnBind()
    {
        foreach (var genre in Enum.GetValues<MovieGenre>())
        {
            var card = CardTemplate(CardParent);
            card.SceneObject.Name = genre.ToString();
            card.SetGenre(new GenreCardDto(MovieGenreLocalizationHelper.GetName(genre), _genres?.GetIllustration(genre)));
            // Each pass of the loop has its own genre variable, so each card's handler sends its
            // own genre.
            card.Button.OnClick.Subscribe(_ => Model.SetGenreCommand.Execute(genre)).AddTo(Bindings);
            _cards[genre] = card;
        }

        // Subscribed after the cards exist, because the current genre arrives at once and has to
        // find its card. A null genre matches none, so no card is marked.
        Model.Genre.Subscribe(selected =>
        {
            foreach (var (genre, card) in _cards)
                card.Selection?.SetEnabled(selected == genre);
        }).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }
}
