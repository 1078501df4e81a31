namespace Solvane.Features.GameDate;

/// <summary>A span of game time; added to a date with carry from weeks to months to years. Never negative.</summary>
public readonly struct GameDateInterval : IEquatable<GameDateInterval>
{
    public GameDateInterval(int years, int months, int weeks)
    {
        Year = years;
        Month = months;
        Week = weeks;
    }

    public int Year { get; }

    public int Month { get; }

    public int Week { get; }

    public int TotalWeek => Week + GameDateModel.WeeksPerMonth * Month + GameDateModel.WeeksPerYear * Year;

    public int TotalMonth => Month + GameDateModel.MonthsPerYear * Year;

    public bool Equals(GameDateInterval other) => Year == other.Year && Month == other.Month && Week == other.Week;

    public override bool Equals(object? obj) => obj is GameDateInterval other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Year, Month, Week);

    public override string ToString() => $"{Year}y {Month}m {Week}w";
}
