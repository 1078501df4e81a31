namespace Solvane.Tools.Import.Rows;

/// <summary>The actors' experience table: the experience each level needs.</summary>
public sealed class ActorLevelingCsvDto
{
    public int Level;
    public int RequiredExperience;
}
