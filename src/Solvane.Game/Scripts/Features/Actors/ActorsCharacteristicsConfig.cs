namespace Solvane.Features.Actors;

/// <summary>Per actor level: the stats and hype it brings, and the genre skills a new actor of it is given.</summary>
public sealed class ActorsCharacteristicsConfig
{
    public Dictionary<int, ActorLevelCharacteristics>? LevelCharacteristicsMap;
    public Dictionary<int, List<ActorGenreGenerationSettings>>? LevelGenresMap;
}
