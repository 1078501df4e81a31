using Solvane.Features.Employees.Actions;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.Features.LevelProcessing;

namespace Solvane.Features.Employees;

/// <summary>A staff member on one of the six posts; saved inside <see cref="EmployeesModel"/>.</summary>
public sealed class EmployeeModel
{
    public LevelModel LevelModel = new();

    /// <summary>A person-name key (first and last name ids); null for the producer, who has a typed name.</summary>
    public string? NameId;

    /// <summary>The name the player typed for the avatar; null for everyone else.</summary>
    public string? CustomName;

    public EmployeeGender Gender;
    public EmployeeSpecialization Specialization;

    /// <summary>Kept in saves; nothing reads or changes it yet.</summary>
    public int Fatigue;

    public EmployeeSkinVariableConfig? SkinConfig;
    public int Speed;
    public int Mastery;
    public int Research;

    /// <summary>Null for the producer and for candidates not yet hired.</summary>
    public GameDateModel? HireDate;

    /// <summary>The running job, or null when idle.</summary>
    public IEmployeeAction? CurrentAction;

    /// <summary>When the running job started; null when idle.</summary>
    public GameDateModel? CurrentActionStartDate;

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
}
