using Solvane.Features.Movie;

namespace Solvane.Features.Actors;

/// <summary>An actor's skill in one genre; raises keep it within 0..100.</summary>
public sealed class ActorGenreSkillModel
{
    public MovieGenre Genre;
    public int Skill;

    public ActorGenreSkillModel(MovieGenre genre, int skill)
    {
        Genre = genre;
        Skill = skill;
    }

    // For the settings reader, which fills the fields itself.
    private ActorGenreSkillModel()
    {
    }
}
