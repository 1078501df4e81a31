namespace Solvane.Features.Actors;

/// <summary>The star actors, in the order they join a company's pool.</summary>
public sealed class NamedActorsConfig
{
    public List<NamedActorConfig>? NamedActors;
}
