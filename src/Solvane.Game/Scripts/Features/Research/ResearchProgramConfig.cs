namespace Solvane.Features.Research;

/// <summary>
/// What every research program has; its kind, and so what it unlocks, is the derived record it is stored as. Its id
/// is its key in the program maps, and its name the entry of that id in "research_programs".
/// </summary>
public class ResearchProgramConfig
{
    public ResearchProgramCategory Category;
    public int ResearchPointsCost;
    public int MoneyCost;

    /// <summary>The research level that makes the program visible.</summary>
    public int Level;
}
