namespace Solvane.UI.Screens.Studio.EmployeesActions;

/// <summary>What an employee can be sent to do from the studio: the screen each action opens.</summary>
public enum StudioEmployeeActionType
{
    Study = 0,
    Research = 1,
    Hiring = 2,
    FilmAnalysis = 3,
}
