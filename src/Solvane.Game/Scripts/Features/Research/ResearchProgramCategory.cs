namespace Solvane.Features.Research;

/// <summary>The research screen's tabs; each post may research some of them. Saved and imported by name, value order fixed.</summary>
public enum ResearchProgramCategory
{
    General = 0,
    Actor = 1,
    Decor = 2,
    Action = 3,
    Atmosphere = 4,
    SFX = 5,
    VFX = 6,
}
