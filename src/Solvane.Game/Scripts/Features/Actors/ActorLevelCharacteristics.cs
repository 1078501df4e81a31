namespace Solvane.Features.Actors;

/// <summary>What an actor of one level brings. <see cref="Salary"/> is only the table's guide: salaries are computed.</summary>
public sealed class ActorLevelCharacteristics
{
    public int Hype;
    public int Speed;
    public int Mastery;
    public int Research;
    public int Salary;
}
