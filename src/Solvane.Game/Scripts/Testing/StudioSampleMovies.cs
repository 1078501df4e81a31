namespace Solvane.Testing;

/// <summary>What the sample studio's movies are: none, three released, or three released and a fourth being shot.</summary>
public enum StudioSampleMovies
{
    None,
    Released,
    Shooting,
}
