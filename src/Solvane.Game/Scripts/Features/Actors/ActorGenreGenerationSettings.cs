namespace Solvane.Features.Actors;

/// <summary>One genre skill a new actor of a level is given: drawn from <see cref="Min"/> up to <see cref="Max"/> − 1.</summary>
public sealed class ActorGenreGenerationSettings
{
    public int Min;
    public int Max;
}
