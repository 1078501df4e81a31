namespace Solvane.Features.Movie.Rating;

/// <summary>A cast whose mean skill in the genre is at most <see cref="MaxAverageGenreSkill"/> earns <see cref="Coefficient"/>.</summary>
public sealed class MovieGenreActorSkillCompatibilityThresholdConfig
{
    public float MaxAverageGenreSkill;
    public float Coefficient;

    public MovieGenreActorSkillCompatibilityThresholdConfig(float maxAverageGenreSkill, float coefficient)
    {
        MaxAverageGenreSkill = maxAverageGenreSkill;
        Coefficient = coefficient;
    }

    // For the settings reader, which fills the fields itself.
    private MovieGenreActorSkillCompatibilityThresholdConfig()
    {
    }
}
