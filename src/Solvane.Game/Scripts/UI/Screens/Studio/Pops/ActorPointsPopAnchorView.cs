using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.Pops;

/// <summary>
/// An anchor over a position of the cast: it shows the records of the actor at that index of the movie's cast
/// slots, the order in which the floor places the cast; nothing while no movie has a cast that long.
/// </summary>
public abstract class ActorPointsPopAnchorView<TViewModel, TData, TPop> : PointsPopAnchorView<TViewModel, TData, TPop>
    where TViewModel : class, IViewModel
    where TPop : PointsPop
{
    private MovieCreationService? _movieCreationService;
    private int _actorContainerIndex;

    public int ActorContainerIndex
    {
        get => _actorContainerIndex;
        init => _actorContainerIndex = value;
    }

    public void SetActorContainerIndex(int index) => _actorContainerIndex = index;

    /// <summary>Given by the pops' installer before the anchor binds.</summary>
    public void SetUp(MovieCreationService movieCreationService) => _movieCreationService = movieCreationService;

    protected abstract Guid ActorIdOf(TData data);

    protected sealed override bool Accepts(TData data) =>
        _movieCreationService?.CurrentMovie.CurrentValue?.Movie?.Actors is { } cast
        && _actorContainerIndex >= 0 && _actorContainerIndex < cast.Count
        && cast[_actorContainerIndex]?.Value == ActorIdOf(data);
}
