namespace Solvane.Features.ResearchPoints;

/// <summary>The company's research points; never below 0.</summary>
public sealed class ResearchPointsModel
{
    public int Value;
}
