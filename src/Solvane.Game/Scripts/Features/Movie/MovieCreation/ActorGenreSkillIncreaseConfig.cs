namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The genre skill every cast actor gains from a finished movie of the scale.</summary>
public sealed class ActorGenreSkillIncreaseConfig
{
    public MovieScale Scale;
    public int SkillIncrease;
}
