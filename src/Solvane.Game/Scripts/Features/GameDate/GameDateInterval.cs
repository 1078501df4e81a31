namespace Solvane.Features.GameDate;

/// <summary>
/// A span of game time; added to a date with carry from weeks to months to years. Never negative. Its fields are
/// what a settings asset names ("years", "months", "weeks").
/// </summary>
public readonly struct GameDateInterval : IEquatable<GameDateInterval>
{
    private readonly int years;
    private readonly int months;
    private readonly int weeks;

    public GameDateInterval(int years, int months, int weeks)
    {
        this.years = years;
        this.months = months;
        this.weeks = weeks;
    }

    public int Year => years;

    public int Month => months;

    public int Week => weeks;

    public int TotalWeek => Week + GameDateModel.WeeksPerMonth * Month + GameDateModel.WeeksPerYear * Year;

    public int TotalMonth => Month + GameDateModel.MonthsPerYear * Year;

    public bool Equals(GameDateInterval other) => Year == other.Year && Month == other.Month && Week == other.Week;

    public override bool Equals(object? obj) => obj is GameDateInterval other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Year, Month, Week);

    public override string ToString() => $"{Year}y {Month}m {Week}w";
}
