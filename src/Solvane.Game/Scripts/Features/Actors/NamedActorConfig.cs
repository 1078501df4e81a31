using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;

namespace Solvane.Features.Actors;

/// <summary>One star: its id (also its person-name key), the years of its career, an optional fixed look, its genre skills.</summary>
public sealed class NamedActorConfig
{
    public string? ActorId;
    public int RiseYear;
    public int PeakYear;
    public int DeclineYear;

    /// <summary>The star's own look; null gives it a random gender and look.</summary>
    public EmployeeSkinVariableConfig? Skin;

    /// <summary>Used only with <see cref="Skin"/>.</summary>
    public EmployeeGender Gender;

    public List<ActorGenreSkillModel>? MovieGenreSkills;
}
