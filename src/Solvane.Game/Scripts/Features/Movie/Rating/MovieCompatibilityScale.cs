namespace Solvane.Features.Movie.Rating;

/// <summary>The one scale from a whole-number compatibility to a rating coefficient, shared by every compatibility factor.</summary>
public static class MovieCompatibilityScale
{
    /// <summary>Below −1 → 0, −1 → 0.25, 0 → 0.5, 1 → 0.75, above 1 → 1.</summary>
    public static float GetCoefficient(int compatibility) => compatibility switch
    {
        < -1 => 0f,
        -1 => 0.25f,
        0 => 0.5f,
        1 => 0.75f,
        _ => 1f,
    };
}
