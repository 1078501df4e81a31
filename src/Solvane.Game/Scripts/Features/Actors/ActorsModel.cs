namespace Solvane.Features.Actors;

/// <summary>
/// A company's pool of actors: every actor ever generated for it (never removed, so movies and awards can still
/// name them) and the ids of those under contract, in the order hired, each once.
/// </summary>
public sealed class ActorsModel
{
    public List<Guid> ActiveActors = [];
    public List<ActorModel> Actors = [];
}
