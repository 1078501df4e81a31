/*
 * Loads the game's own string tables and checks each entry in both languages. Faults in the texts
 * are gathered in one list and asserted at the end, so one run reports them together.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;

namespace Solvane.Game.Tests.Localization;

/// <summary>The shipped tables: they load, every entry is written in both languages and every text is a valid format.</summary>
public sealed class StringTablesTests
{
    private readonly MemoryLog _log = new();

    [Fact]
    public void Every_table_parses_with_unique_keys_and_both_languages_filled_in_as_valid_formats()
    {
        var system = LocalizationSystem.LoadFromDirectory(TestStringTables.Folder, _log, new FixedDeviceLanguage());

        Assert.Equal(["en", "ru"], system.AvailableLocales.Select(l => l.Code));
        // With no tables at all the loops below would check nothing and the test would pass.
        Assert.NotEmpty(system.Tables);
        var problems = new List<string>();
        foreach (var table in system.Tables)
        {
            // Keys are compared ordinally, so two that differ only in case count as different.
            Assert.Equal(table.Entries.Count, table.Entries.Select(e => e.Key).Distinct(StringComparer.Ordinal).Count());
            foreach (var entry in table.Entries)
            {
                foreach (var locale in system.AvailableLocales)
                {
                    var text = entry.GetTranslation(locale.Code);
                    if (text is null)
                        problems.Add($"{table.Name}/{entry.Key}: no {locale.Code} text");
                    else if (!system.IsValidFormat(text, out var problem))
                        problems.Add($"{table.Name}/{entry.Key} ({locale.Code}): {problem}");
                }
            }
        }

        Assert.Empty(problems);
        // Loading must log nothing at any level, not merely no errors.
        Assert.Empty(_log.Entries);
    }
}
