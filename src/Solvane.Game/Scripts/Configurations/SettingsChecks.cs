using Solvane.Engine.Settings;
using Solvane.Features.GameDate;
using Solvane.Features.LevelProcessing;

namespace Solvane.Configurations;

/// <summary>
/// The value checks the settings installers share. Each takes the field's path in its asset and the installer's way
/// of making the error, so a bad value stops start-up naming the file and the field.
/// </summary>
public static class SettingsChecks
{
    /// <summary>Prices, counts and durations: money and points refuse a negative amount, so one would fail in play.</summary>
    public static void NotNegative(int value, string field, Func<string, string, SettingsAssetException> fail)
    {
        if (value < 0)
            throw fail(field, $"is {value}; it must be 0 or more");
    }

    public static void NotNegative(float value, string field, Func<string, string, SettingsAssetException> fail)
    {
        if (!(value >= 0f) || !float.IsFinite(value))
            throw fail(field, $"is {value}; it must be a number of 0 or more");
    }

    /// <summary>A chance or share in whole percent.</summary>
    public static void Percent(int value, string field, Func<string, string, SettingsAssetException> fail)
    {
        if (value is < 0 or > 100)
            throw fail(field, $"is {value}; a percentage lies in 0..100");
    }

    /// <summary>A list entry or record written as null.</summary>
    public static T Present<T>(T? value, string field, Func<string, string, SettingsAssetException> fail)
        where T : class =>
        value ?? throw fail(field, "is empty; it must be written out");

    /// <summary>A month and week of the calendar (months 0..11, weeks 0..3); a year of the game's calendar.</summary>
    public static void Date(GameDateModel? date, string field, Func<string, string, SettingsAssetException> fail)
    {
        if (date is null)
            throw fail(field, "has no date");
        MonthAndWeek(date.Month, field + ".Month", date.Week, field + ".Week", fail);
        if (date.Year < 0)
            throw fail(field + ".Year", $"is {date.Year}");
    }

    /// <summary>A month of the year (0..11) and a week of the month (0..3), written as two fields.</summary>
    public static void MonthAndWeek(int month, string monthField, int week, string weekField, Func<string, string, SettingsAssetException> fail)
    {
        if (month is < 0 or >= GameDateModel.MonthsPerYear)
            throw fail(monthField, $"is {month}; months count 0..{GameDateModel.MonthsPerYear - 1}");
        if (week is < 0 or >= GameDateModel.WeeksPerMonth)
            throw fail(weekField, $"is {week}; weeks count 0..{GameDateModel.WeeksPerMonth - 1}");
    }

    public static void Interval(GameDateInterval interval, string field, Func<string, string, SettingsAssetException> fail)
    {
        if (interval.Year < 0 || interval.Month < 0 || interval.Week < 0)
            throw fail(field, $"is {interval}; a span of time is never negative");
    }

    /// <summary>
    /// An experience table: what each level from 2 on needs beyond the one below it (level 1 needs none), with no
    /// gap, since levelling stops at the first level the table lacks. A requirement of 0 or less would hand out
    /// levels for nothing.
    /// </summary>
    public static void Experience(RequiredExperienceByLevelConfig? table, string field, Func<string, string, SettingsAssetException> fail)
    {
        var levels = Present(table, field, fail).ExperienceByLevel ?? throw fail(field + ".ExperienceByLevel", "is missing");
        var expected = 2;
        foreach (var level in levels.Keys.Order())
        {
            var path = $"{field}.ExperienceByLevel[{level}]";
            if (level != expected)
                throw fail(path, level < 2 ? "names a level below 2; level 1 needs no experience" : $"leaves a gap: level {expected} is missing");
            if (levels[level] <= 0)
                throw fail(path, $"is {levels[level]}; a level must need some experience");
            expected++;
        }
    }
}
