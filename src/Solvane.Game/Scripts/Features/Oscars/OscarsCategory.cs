namespace Solvane.Features.Oscars;

/// <summary>
/// The award categories, always handled in this order: one per production track (the track of the same name and
/// number) and the best movie. Saved as its number.
/// </summary>
public enum OscarsCategory
{
    Acting = 0,
    Decor = 1,
    Action = 2,
    Music = 3,
    VFX = 4,
    Atmosphere = 5,
    BestMovie = 6,
}
