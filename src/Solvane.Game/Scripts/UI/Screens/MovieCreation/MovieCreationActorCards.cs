using Solvane.Engine.Ui;
using Solvane.Features.Actors;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.Characters;
using Solvane.UI.MonoUtils.ActorCard;

namespace Solvane.UI.Screens.MovieCreation;

/// <summary>
/// Fills the actor cards of the cast and cast-selection screens the same way: the look, the films made with the
/// company, the effective hype and the fee at the movie's scale; an open slot shows the unknown-actor look.
/// </summary>
public sealed class MovieCreationActorCards
{
    private readonly EmployeesSkinsConfig _skins;
    private readonly MovieService _movieService;
    private readonly MovieCreationService _creationService;
    private readonly ActorsService _actorsService;
    private readonly EmployeeAvatarPreviewCreator _portraits;

    public MovieCreationActorCards(
        EmployeesSkinsConfig skins,
        MovieService movieService,
        MovieCreationService creationService,
        ActorsService actorsService,
        EmployeeAvatarPreviewCreator portraits)
    {
        _skins = skins;
        _movieService = movieService;
        _creationService = creationService;
        _actorsService = actorsService;
        _portraits = portraits;
    }

    public void Fill(ActorCard card, ActorModel? actor)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (actor?.Id is not { } id)
        {
            card.FillData(null, null, 0, 0, 0);
            return;
        }

        card.FillData(actor, _skins.GetVariableSkinLayersConfig(actor.SkinConfig), _movieService.GetCountOfMoviesWithActor(id.Value),
            _actorsService.GetActorHype(actor), _creationService.GetActorFee(actor));
    }

    public TextureHandle CreatePortrait(EmployeeSkinLayersConfig? look) => _portraits.CreatePreview(look);

    public void ReleasePortrait(TextureHandle portrait) => _portraits.Textures.Unload(portrait);
}
