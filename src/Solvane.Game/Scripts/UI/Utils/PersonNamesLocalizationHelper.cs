using System.Globalization;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;

namespace Solvane.UI.Utils;

/// <summary>
/// Names of employees, actors and critics. A stored name id is either a plain entry key (named actors, critics)
/// or a first-name id and a last-name id joined by '|', such as "first_woman_07|last_31"; the gender comes from
/// the first name, so translations can inflect the last name and the whole name by it.
/// </summary>
public static class PersonNamesLocalizationHelper
{
    public const string TableReference = "person_names";
    public const string FullNameEntryId = "full_name";
    public const char NamePartsSeparator = '|';
    public const string FemaleFirstNameIdPrefix = "first_woman_";
    public const string GenderVariableName = "gender";
    public const string MaleGenderValue = "male";
    public const string FemaleGenderValue = "female";

    public static IReadOnlyList<string> MaleFirstNameIds { get; } = Ids("first_man_", 20);

    public static IReadOnlyList<string> FemaleFirstNameIds { get; } = Ids(FemaleFirstNameIdPrefix, 20);

    public static IReadOnlyList<string> LastNameIds { get; } = Ids("last_", 40);

    public static IReadOnlyList<string> CriticsNameIds { get; } = Ids("critic_", 24);

    /// <summary>A first name of the gender (male for anything but <see cref="EmployeeGender.Female"/>), then a last name.</summary>
    public static string GetRandomNameId(EmployeeGender gender, IRandomSource random)
    {
        var firstNames = gender == EmployeeGender.Female ? FemaleFirstNameIds : MaleFirstNameIds;
        var first = firstNames[random.Range(0, firstNames.Count)];
        var last = LastNameIds[random.Range(0, LastNameIds.Count)];
        return first + NamePartsSeparator + last;
    }

    /// <summary>A critic not in <paramref name="excludeNameIds"/>; any of them again once all are excluded.</summary>
    public static string GetRandomCriticsNameId(IReadOnlyCollection<string>? excludeNameIds, IRandomSource random)
    {
        var candidates = excludeNameIds is null || excludeNameIds.Count == 0
            ? CriticsNameIds
            : CriticsNameIds.Where(id => !excludeNameIds.Contains(id)).ToArray();
        if (candidates.Count == 0)
            candidates = CriticsNameIds;
        return candidates[random.Range(0, candidates.Count)];
    }

    /// <summary>The person's name: "full_name" with "first", "last" (carrying "gender") and "gender", or the plain entry.</summary>
    public static LocalizedString Get(string? nameId)
    {
        var id = nameId ?? string.Empty;
        var separator = id.IndexOf(NamePartsSeparator);
        if (separator < 0)
            return new LocalizedString(TableReference, id);
        var first = id[..separator];
        var last = id[(separator + 1)..];
        var gender = id.StartsWith(FemaleFirstNameIdPrefix, StringComparison.Ordinal) ? FemaleGenderValue : MaleGenderValue;
        return new LocalizedString(TableReference, FullNameEntryId)
            .With("first", new LocalizedString(TableReference, first))
            .With("last", new LocalizedString(TableReference, last).With(GenderVariableName, gender))
            .With(GenderVariableName, gender);
    }

    private static string[] Ids(string prefix, int count) =>
        Enumerable.Range(1, count).Select(n => prefix + n.ToString("00", CultureInfo.InvariantCulture)).ToArray();
}
