using Solvane.Engine.Serialization;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.Features.LevelProcessing;
using Solvane.Features.Movie;
using Solvane.Utils;

namespace Solvane.Features.Actors;

/// <summary>
/// An actor of a company's pool. Saved: class name, field names and field order are part of the save format; the
/// pool also holds star actors, so the save reader is told of them here.
/// </summary>
[SaveKnownTypes(typeof(NamedActorModel))]
public class ActorModel
{
    public LevelModel LevelModel = new();
    public SerializedGuid? Id;

    /// <summary>A person-name key; a star's is its configured id.</summary>
    public string? NameId;

    public EmployeeGender Gender;
    public EmployeeSkinVariableConfig? SkinConfig;
    public int Speed;
    public int Mastery;
    public int Research;

    /// <summary>The base salary, recomputed from level and hype.</summary>
    public int Salary;

    /// <summary>The actor's own hype; a star's effective hype adds its career phase.</summary>
    public int Hype;

    /// <summary>At most one entry per genre; a genre without one counts as 0.</summary>
    public List<ActorGenreSkillModel>? MovieGenreSkills = [];

    /// <summary>When the actor was generated; a star's rise date.</summary>
    public GameDateModel? HireDate;

    public int Level
    {
        get => LevelModel.Level;
        set => LevelModel.Level = value;
    }

    public int Experience
    {
        get => LevelModel.Experience;
        set => LevelModel.Experience = value;
    }

    public int GetGenreSkill(MovieGenre genre) => MovieGenreSkills?.Find(s => s is not null && s.Genre == genre)?.Skill ?? 0;

    /// <summary>Overwrites the genre's entry, or appends one.</summary>
    public void SetGenreSkill(MovieGenre genre, int skill)
    {
        MovieGenreSkills ??= [];
        if (MovieGenreSkills.Find(s => s is not null && s.Genre == genre) is { } entry)
            entry.Skill = skill;
        else
            MovieGenreSkills.Add(new ActorGenreSkillModel(genre, skill));
    }
}
