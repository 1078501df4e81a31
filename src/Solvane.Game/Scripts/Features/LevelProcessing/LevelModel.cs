namespace Solvane.Features.LevelProcessing;

/// <summary>A level and the experience gathered toward the next one; embedded in employees, actors and production skills.</summary>
public sealed class LevelModel
{
    public int Level;
    public int Experience;
}
