namespace Solvane.Features.Oscars;

/// <summary>A year's nomination named at least one of the player's movies.</summary>
public sealed class OscarsNominationsCompletedSignal
{
    public OscarsNominationsCompletedSignal(int year)
    {
        Year = year;
    }

    public int Year { get; }
}
