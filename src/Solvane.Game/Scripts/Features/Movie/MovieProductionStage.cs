namespace Solvane.Features.Movie;

/// <summary>The six production tracks: the first pass makes Acting, Decor and Action, the second Music, VFX and Atmosphere. Saved as its number.</summary>
public enum MovieProductionStage
{
    Acting = 0,
    Decor = 1,
    Action = 2,
    Music = 3,
    VFX = 4,
    Atmosphere = 5,
}
