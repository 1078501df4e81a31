namespace Solvane.Features.GameDate;

/// <summary>
/// A game date: 12 months a year, 4 weeks a month, both counted from 0. Dates are ordered by <see cref="TotalWeek"/>.
/// The calendar changes its current date in place, so code that keeps or schedules a date copies it first.
/// </summary>
public sealed class GameDateModel : IEquatable<GameDateModel>
{
    public const int MonthsPerYear = 12;
    public const int WeeksPerMonth = 4;
    public const int WeeksPerYear = MonthsPerYear * WeeksPerMonth;

    public int Year;
    public int Month;
    public int Week;

    public GameDateModel(int year, int month, int week)
    {
        Year = year;
        Month = month;
        Week = week;
    }

    // For the settings reader, which fills the fields itself.
    private GameDateModel()
    {
    }

    public int TotalWeek => Week + WeeksPerMonth * Month + WeeksPerYear * Year;

    public int TotalMonth => Month + MonthsPerYear * Year;

    public bool Equals(GameDateModel? other) =>
        other is not null && Year == other.Year && Month == other.Month && Week == other.Week;

    public override bool Equals(object? obj) => obj is GameDateModel other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Year, Month, Week);

    public override string ToString() => $"{Year}/{Month}/{Week}";
}
