/*
 * Checks how person names are drawn, stored and shown. A drawn name is an id such as
 * "first_man_03|last_12", which Get turns into a "full_name" reference with nested first and last
 * names and a gender; an id without the separator becomes a plain entry, as for critics. The
 * remaining tests render sample names from the shipped tables and compare the id lists, together
 * with the star actors from the settings, against the person-name table.
 */
using System.Text.Json;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Game.Tests.Localization;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI.Utils;

public sealed class PersonNamesLocalizationHelperTests
{
    private readonly MemoryLog _log = new();

    [Fact]
    public void The_id_lists_are_two_digit_and_complete()
    {
        Assert.Equal("first_man_01", PersonNamesLocalizationHelper.MaleFirstNameIds[0]);
        Assert.Equal("first_woman_20", PersonNamesLocalizationHelper.FemaleFirstNameIds[^1]);
        // Counting distinct ids catches a repeated one, which a plain count would let through.
        Assert.Equal(40, PersonNamesLocalizationHelper.LastNameIds.Distinct().Count());
        Assert.Equal("last_40", PersonNamesLocalizationHelper.LastNameIds[^1]);
        Assert.Equal(24, PersonNamesLocalizationHelper.CriticsNameIds.Distinct().Count());
        Assert.Equal("critic_24", PersonNamesLocalizationHelper.CriticsNameIds[^1]);
    }

    [Theory]
    [InlineData(EmployeeGender.Male, "first_man_")]
    [InlineData(EmployeeGender.Female, "first_woman_")]
    [InlineData((EmployeeGender)7, "first_man_")]
    public void A_random_name_takes_a_first_name_of_the_gender_and_any_last_name(EmployeeGender gender, string firstPrefix)
    {
        // The fixed seed makes the draws repeatable, so the test cannot fail by chance on some
        // runs only.
        var random = new SeededRandomSource(5);
        var firsts = new HashSet<string>();
        var lasts = new HashSet<string>();

        // With 40 last names, 2000 draws give about 50 for each, enough for the sets below to fill
        // up completely.
        for (var i = 0; i < 2000; i++)
        {
            // Exactly two parts are expected, because Get relies on the same separator to tell a
            // full name from a plain entry.
            var parts = PersonNamesLocalizationHelper.GetRandomNameId(gender, random).Split('|');
            Assert.Equal(2, parts.Length);
            Assert.StartsWith(firstPrefix, parts[0]);
            firsts.Add(parts[0]);
            lasts.Add(parts[1]);
        }

        // All 20 first names of the expected gender must turn up. The undefined gender 7 draws
        // from the male list.
        Assert.Equal(20, firsts.Count);
        Assert.Equal(PersonNamesLocalizationHelper.LastNameIds.ToHashSet(), lasts);
    }

    [Fact]
    public void Critics_are_drawn_from_those_not_excluded_and_from_all_once_every_one_is()
    {
        var random = new SeededRandomSource(11);
        // Excludes 23 of the 24 critics, so each draw has just one possible result.
        var excluded = PersonNamesLocalizationHelper.CriticsNameIds.Where(id => id != "critic_17").ToArray();
        var drawnWithOneLeft = Enumerable.Range(0, 50).Select(_ => PersonNamesLocalizationHelper.GetRandomCriticsNameId(excluded, random)).ToHashSet();
        // With everyone excluded the draw falls back to the whole list, so a caller still gets a
        // name once all critics are used up. 500 draws over 24 names give about 20 for each.
        var drawnWithNoneLeft = Enumerable.Range(0, 500)
            .Select(_ => PersonNamesLocalizationHelper.GetRandomCriticsNameId(PersonNamesLocalizationHelper.CriticsNameIds, random)).ToHashSet();
        // A null exclusion list means that nobody is excluded.
        var drawnWithoutExclusions = Enumerable.Range(0, 500).Select(_ => PersonNamesLocalizationHelper.GetRandomCriticsNameId(null, random)).ToHashSet();

        Assert.Equal(["critic_17"], drawnWithOneLeft);
        Assert.Equal(24, drawnWithNoneLeft.Count);
        Assert.Equal(24, drawnWithoutExclusions.Count);
    }

    /// <summary>
    /// Only the first separator splits the id: in the third row the rest, "last_31|x", stays whole
    /// as the last name's key. The gender is not passed in, so it has to come from the id itself.
    /// </summary>
    [Theory]
    [InlineData("first_man_03|last_12", "first_man_03", "last_12", "male")]
    [InlineData("first_woman_07|last_31", "first_woman_07", "last_31", "female")]
    [InlineData("first_woman_07|last_31|x", "first_woman_07", "last_31|x", "female")]
    public void A_two_part_id_is_the_full_name_with_the_gender_on_the_last_name_and_the_whole(
        string nameId, string first, string last, string gender)
    {
        var name = PersonNamesLocalizationHelper.Get(nameId);

        Assert.Equal(("person_names", "full_name"), (name.TableReference, name.TableEntryReference.Key));
        Assert.Equal(["first", "last", "gender"], name.Arguments.Names);
        var firstName = Assert.IsType<LocalizedString>(name.Arguments["first"]);
        var lastName = Assert.IsType<LocalizedString>(name.Arguments["last"]);
        Assert.Equal(first, firstName.TableEntryReference.Key);
        Assert.Equal(last, lastName.TableEntryReference.Key);
        // The last name needs its own gender argument because its entry is inflected by it; the
        // full name carries the same value for its own text.
        Assert.Equal(gender, lastName.Arguments["gender"]);
        Assert.Equal(gender, name.Arguments["gender"]);
    }

    [Theory]
    [InlineData("critic_05", "critic_05")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Any_other_id_is_its_plain_entry(string? nameId, string expectedKey)
    {
        // Null must be accepted like an id without a separator, giving a reference by name and no
        // exception.
        var name = PersonNamesLocalizationHelper.Get(nameId);

        Assert.Equal(TableEntryReferenceType.Name, name.TableEntryReference.ReferenceType);
        Assert.Equal(expectedKey, name.TableEntryReference.Key);
        Assert.Empty(name.Arguments);
    }

    /// <summary>
    /// The first two rows share last_12 and differ only in the first name, which alone turns
    /// "Журавлёв" into "Журавлёва".
    /// </summary>
    [Theory]
    [InlineData("ru", "first_man_03|last_12", "Глеб Журавлёв")]
    [InlineData("ru", "first_woman_07|last_12", "Ева Журавлёва")]
    [InlineData("ru", "first_woman_02|last_24", "Алина Заречная")]
    [InlineData("en", "first_woman_02|last_24", "Alina Zarechnaya")]
    [InlineData("en", "critic_01", "Nora Vale")]
    public void The_shipped_names_render_with_the_last_name_inflected_by_gender(string locale, string nameId, string expected)
    {
        var system = TestStringTables.In(locale, _log);

        Assert.Equal(expected, PersonNamesLocalizationHelper.Get(nameId).GetLocalizedString(system));
        // Rendering must also leave the log empty, so a problem that is logged but still yields
        // the right text fails too.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Every_name_id_has_an_entry_in_both_languages()
    {
        var system = TestStringTables.In("ru", _log);
        // The list ends with the entry that joins first and last name, as no full name could be
        // shown without it.
        var ids = PersonNamesLocalizationHelper.MaleFirstNameIds.Concat(PersonNamesLocalizationHelper.FemaleFirstNameIds)
            .Concat(PersonNamesLocalizationHelper.LastNameIds).Concat(PersonNamesLocalizationHelper.CriticsNameIds)
            .Append(PersonNamesLocalizationHelper.FullNameEntryId);
        // Star ids come from the settings, so adding a star there without a name entry fails this
        // test.
        var stars = ShippedStarIds();
        var table = system.GetTable(PersonNamesLocalizationHelper.TableReference)!;

        Assert.DoesNotContain(ids.Concat(stars), id => table.GetEntry(id) is null);
        // The exact total catches leftover entries, which the lookup above cannot see. It is 105
        // (the full-name entry, 20 male and 20 female first names, 40 last names, 24 critics) plus
        // the stars, so adding a name means changing these numbers.
        Assert.Equal(1 + 20 + 20 + 40 + 24 + stars.Count, table.Entries.Count);
    }

    /// <summary>The shipped stars' ids, which are their person-name keys.</summary>
    private static List<string> ShippedStarIds()
    {
        var path = Path.Combine(TestGameHost.GameAssetsDirectory, "settings", "ActorsSettingsInstaller.json");
        // JsonDocument rejects comments by default; skipping them lets the settings file contain
        // some.
        using var json = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // ToList reads the ids out before the document is disposed on return; a lazy sequence
        // would touch it afterwards and throw.
        return json.RootElement.GetProperty("NamedActorsConfig").GetProperty("NamedActors").EnumerateArray()
            .Select(star => star.GetProperty("ActorId").GetString()!).ToList();
    }
}
