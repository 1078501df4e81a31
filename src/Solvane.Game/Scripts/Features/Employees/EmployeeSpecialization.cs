namespace Solvane.Features.Employees;

/// <summary>The six posts of the studio; the producer is the player. Saved as its number; names and keys follow this order.</summary>
public enum EmployeeSpecialization
{
    Producer = 0,
    ProductionDesigner = 1,
    Cinematographer = 2,
    Editor = 3,
    SoundEngineer = 4,
    VFXDesigner = 5,
}
