namespace Solvane.Features.Oscars;

/// <summary>A year's ceremony was held and its results stored.</summary>
public sealed class OscarsAwardsCompletedSignal
{
    public OscarsAwardsCompletedSignal(int year)
    {
        Year = year;
    }

    public int Year { get; }
}
