namespace Solvane.Tools.Import.Rows;

/// <summary>The actor level characteristics table: one row per level.</summary>
public sealed class ActorLevelCharacteristicsCsvDto
{
    public int ActorLevel;
    public int Hype;
    public int Speed;
    public int Mastery;
    public int Research;
    public int Salary;
}
