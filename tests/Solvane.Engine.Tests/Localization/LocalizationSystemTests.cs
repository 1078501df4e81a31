/*
 * Checks the localization system from lookup to loading: nested texts, plurals, number formats,
 * fallbacks to the key, language changes, and reading tables from a folder. Most tests build a
 * system over the two static tables with LocalizationFixture, render an entry, and then look in
 * the memory log for what was reported. Failures in lookup or formatting must still give a text
 * and log a warning, whereas bad files in a folder must throw. The folder tests write real files
 * to a temporary directory and delete it in a finally block.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Localization;

public sealed class LocalizationSystemTests
{
    /// <summary>
    /// Only the Russian surname reads the gender argument; the English one is the same for both, so
    /// a caller passes gender without knowing which language needs it.
    /// </summary>
    private static readonly StringTable Names = LocalizationFixture.Table("person_names",
        "key,en,ru\n" +
        "full_name,{first} {last},\"{first} {last}\"\n" +
        "first_man_01,Oleg,Олег\n" +
        "first_woman_01,Vera,Вера\n" +
        "last_01,Sokolov,\"{gender:choose(male|female):Соколов|Соколова}\"\n");

    /// <summary>
    /// Two rows are faulty for the tests that need them: broken cannot be formatted in either
    /// language, and english_only has an empty Russian cell. The id column lets the same rows be
    /// found by number.
    /// </summary>
    private static readonly StringTable Shared = LocalizationFixture.Table("shared",
        "key,id,en,ru\n" +
        "hired,1,\"{name} joined the studio{gender:choose(male|female):.|!}\",\"{name} {gender:choose(male|female):пришёл|пришла} в студию\"\n" +
        "films,2,\"{count:plural:one film|{} films}\",\"{count:plural:{} фильм|{} фильма|{} фильмов}\"\n" +
        "rating,3,Rating {value},Рейтинг {value}\n" +
        "broken,4,Broken {value:choose(a|b):x},Сломано {\n" +
        "english_only,5,Only English,\n" +
        "plain,6,Plain,Просто\n");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so log entries do not carry
    /// over, while the static tables are shared.
    /// </summary>
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Builds a full name out of two nested texts. The gender is set on the surname as well as on
    /// the full name, because last_01 makes a choice of its own.
    /// </summary>
    private static LocalizedString PersonName(string first, string last, string gender) =>
        new LocalizedString("person_names", "full_name")
            .With("first", new LocalizedString("person_names", first))
            .With("last", new LocalizedString("person_names", last).With("gender", gender))
            .With("gender", gender);

    [Theory]
    [InlineData("en", "first_man_01", "male", "Oleg Sokolov joined the studio.")]
    [InlineData("en", "first_woman_01", "female", "Vera Sokolov joined the studio!")]
    [InlineData("ru", "first_man_01", "male", "Олег Соколов пришёл в студию")]
    [InlineData("ru", "first_woman_01", "female", "Вера Соколова пришла в студию")]
    public void Nested_texts_render_with_their_own_arguments_and_choose_by_gender(
        string locale, string first, string gender, string expected)
    {
        var system = LocalizationFixture.SystemIn(locale, _log, Names, Shared);
        var text = new LocalizedString("shared", "hired")
            .With("name", PersonName(first, "last_01", gender))
            .With("gender", gender);

        // For ru, first_woman_01 and female, last_01 gives "Соколова", full_name joins it to "Вера
        // Соколова", and hired then picks "пришла" from its own gender argument.
        Assert.Equal(expected, text.GetLocalizedString(system));
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("en", 1, "one film")]
    [InlineData("en", 5, "5 films")]
    [InlineData("ru", 1, "1 фильм")]
    [InlineData("ru", 3, "3 фильма")]
    [InlineData("ru", 11, "11 фильмов")]
    [InlineData("ru", 22, "22 фильма")]
    public void Counts_use_the_plural_rules_of_the_selected_language(string locale, int count, string expected)
    {
        // Russian has three forms: 1 takes the first, 3 and 22 the second, 11 the third, although
        // 11 also ends in 1. The English singular has no placeholder, so its number is not shown.
        var system = LocalizationFixture.SystemIn(locale, _log, Shared);

        Assert.Equal(expected, system.GetLocalizedString("shared", "films", new LocalizedArguments().Set("count", count)));
    }

    [Theory]
    [InlineData("en", "Rating 7.5")]
    [InlineData("ru", "Рейтинг 7,5")]
    public void Numbers_are_written_in_the_selected_language(string locale, string expected)
    {
        var system = LocalizationFixture.SystemIn(locale, _log, Shared);

        // The same double gives "7.5" or "7,5" by the selected locale alone; the test does not
        // touch the thread's culture.
        Assert.Equal(expected, system.GetLocalizedString("shared", "rating", new LocalizedArguments().Set("value", 7.5)));
    }

    [Fact]
    public void Entries_are_found_by_numeric_id_as_well_as_by_key()
    {
        var system = LocalizationFixture.SystemIn("ru", _log, Shared);

        // The 6 is the value in the id column of the plain row, not its position in the table.
        Assert.Equal("Просто", system.GetLocalizedString("shared", TableEntryReference.FromId(6)));
        Assert.Equal("Просто", system.GetLocalizedString("shared", "plain"));
    }

    [Theory]
    [InlineData("nowhere", "plain", "There is no string table 'nowhere'")]
    [InlineData("shared", "unknown", "The string table 'shared' has no entry 'unknown'")]
    [InlineData("shared", "", "The string table 'shared' has no entry ''")]
    [InlineData("shared", "english_only", "The entry shared/english_only has no 'ru' text")]
    public void A_missing_table_entry_or_translation_shows_the_key_and_is_logged_once(string table, string key, string warning)
    {
        // Russian is selected so that english_only has no text. Its English text must not be used
        // instead: the key is shown.
        var system = LocalizationFixture.SystemIn("ru", _log, Shared);

        var first = system.GetLocalizedString(table, key);
        var second = system.GetLocalizedString(table, key);

        Assert.Equal(key, first);
        Assert.Equal(key, second);
        // The second lookup fails in the same way but must add no second warning, or a text drawn
        // again and again would flood the log.
        var logged = Assert.Single(LocalizationFixture.Warnings(_log));
        Assert.StartsWith(warning, logged);
    }

    [Fact]
    public void A_missing_entry_referenced_by_id_shows_the_id()
    {
        var system = LocalizationFixture.SystemIn("en", _log, Shared);

        // Without an entry there is no key to show, so the number itself stands in for the text.
        Assert.Equal("42", system.GetLocalizedString("shared", TableEntryReference.FromId(42)));
    }

    [Theory]
    [InlineData("en", "Broken {value:choose(a|b):x}")]
    [InlineData("ru", "Сломано {")]
    public void A_translation_that_cannot_be_formatted_shows_as_written_and_is_logged_once(string locale, string expected)
    {
        var system = LocalizationFixture.SystemIn(locale, _log, Shared);
        // The value c is neither of the options a and b, which spoils the English text. The
        // Russian one fails whatever the arguments are, because its brace is never closed.
        var text = new LocalizedString("shared", "broken").With("value", "c");

        Assert.Equal(expected, text.GetLocalizedString(system));
        Assert.Equal(expected, text.GetLocalizedString(system));
        Assert.Single(LocalizationFixture.Warnings(_log));
    }

    [Fact]
    public void A_missing_argument_shows_the_translation_as_written()
    {
        var system = LocalizationFixture.SystemIn("en", _log, Shared);

        // No arguments are passed, so {value} cannot be filled. The whole translation appears with
        // its placeholder, and the caller gets no exception.
        Assert.Equal("Rating {value}", system.GetLocalizedString("shared", "rating"));
        Assert.Single(LocalizationFixture.Warnings(_log));
    }

    [Fact]
    public void A_text_that_contains_itself_shows_its_key_instead_of_recursing()
    {
        var system = LocalizationFixture.SystemIn("en", _log, Shared);
        var text = new LocalizedString("shared", "rating");
        // With changes the text in place, so the text becomes its own argument. The outer level
        // renders "Rating {value}", the inner one gives its key "rating", and the result is
        // "Rating rating".
        text.With("value", text);

        Assert.Equal("Rating rating", text.GetLocalizedString(system));
        Assert.Contains(LocalizationFixture.Warnings(_log), w => w.Contains("contains itself"));
    }

    [Fact]
    public void Before_a_language_is_selected_texts_show_their_keys()
    {
        // System is used here instead of SystemIn because it leaves the locale unselected.
        var system = LocalizationFixture.System(_log, Shared);

        Assert.Null(system.SelectedLocale);
        Assert.Equal("plain", system.GetLocalizedString("shared", "plain"));
    }

    [Fact]
    public void Selecting_notifies_once_per_change_and_refuses_a_language_that_is_not_available()
    {
        var system = LocalizationFixture.System(_log, Shared);
        var seen = new List<string?>();
        system.SelectedLocaleChanged += locale => seen.Add(locale?.Code);

        Assert.True(system.SelectLocale(new Locale("ru")));
        // This is a new Locale object with the same code. It must count as no change: the call
        // succeeds, but no second event is raised.
        Assert.True(system.SelectLocale(new Locale("ru")));
        Assert.False(system.SelectLocale(new Locale("de")));
        Assert.True(system.SelectLocale(null));

        // Four calls give two events: the repeated ru changes nothing and de is refused. Selecting
        // null is allowed and is announced like any other change.
        Assert.Equal(["ru", null], seen);
        Assert.Null(system.SelectedLocale);
        Assert.StartsWith("The language 'de' is not available", Assert.Single(LocalizationFixture.Warnings(_log)));
    }

    [Fact]
    public void A_failing_holder_is_logged_and_the_others_still_hear_of_the_change()
    {
        var system = LocalizationFixture.SystemIn("en", _log, Shared);
        var heard = new List<string>();
        // The throwing handler is added before the text subscribes. A plain event call would stop
        // at its exception, so the system has to guard each handler separately for the second one
        // to be told.
        system.SelectedLocaleChanged += _ => throw new InvalidOperationException("bad holder");
        new LocalizedString("shared", "plain").Subscribe(system, heard.Add);

        system.SelectLocale(system.GetLocale("ru"));

        // "Plain" comes from Subscribe itself, which delivers the current text at once; only
        // "Просто" comes from the change.
        Assert.Equal(["Plain", "Просто"], heard);
        Assert.Equal("bad holder", Assert.Single(_log.OfLevel(LogLevel.Exception)).Exception!.Message);
    }

    [Fact]
    public void Tables_load_from_a_folder_with_the_languages_of_its_first_table()
    {
        var folder = Directory.CreateTempSubdirectory("solvane-localization-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "a.csv"), "key,ru,en\nx,Икс,Ex\n");
            // This table has the same languages in another order and starts with a byte order
            // mark. Both must be accepted, so the mark must not become part of the "key" header.
            File.WriteAllText(Path.Combine(folder, "b.csv"), "\uFEFFkey,en,ru\ny,Why,Игрек\n");
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a table");

            var system = LocalizationSystem.LoadFromDirectory(folder, _log, new FixedDeviceLanguage("ru_RU.UTF-8"));

            // The order is that of the header of a.csv, ru before en, and not that of b.csv.
            Assert.Equal(["ru", "en"], system.AvailableLocales.Select(l => l.Code));
            Assert.Equal(["a", "b"], system.Tables.Select(t => t.Name).Order());
            Assert.Equal("ru", system.GetDeviceLocale()?.Code);
            system.SelectLocale(system.GetLocale("en"));
            Assert.Equal("Why", system.GetLocalizedString("b", "y"));

            File.WriteAllText(Path.Combine(folder, "c.csv"), "key,en\nz,Zed\n");
            // A single table with other languages fails the whole load; it is not skipped with a
            // warning.
            var error = Assert.Throws<StringTableException>(() => LocalizationSystem.LoadFromDirectory(folder, _log, new FixedDeviceLanguage()));
            Assert.StartsWith("c.csv, line 1: the languages en differ from ru, en of a.csv", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Tables_read_side_by_side_still_fail_at_the_first_bad_file_by_name()
    {
        var folder = Directory.CreateTempSubdirectory("solvane-localization-").FullName;
        try
        {
            // Many files, so the reads overlap; the later bad ones must not win over the first.
            for (var i = 0; i < 40; i++)
                File.WriteAllText(Path.Combine(folder, $"t{i:00}.csv"), $"key,en,ru\nk{i},E,Р\n");
            // Three files are now bad in different ways: t17 repeats a key, t23 lacks the Russian
            // column and t31 is empty. The error must name t17 whichever read finishes first.
            File.WriteAllText(Path.Combine(folder, "t17.csv"), "key,en,ru\nk, E,Р\nk,E,Р\n");
            File.WriteAllText(Path.Combine(folder, "t23.csv"), "key,en\nz,Zed\n");
            File.WriteAllText(Path.Combine(folder, "t31.csv"), "");

            // The timing of overlapping reads differs from run to run, so a single pass could hide
            // a wrong choice of error.
            for (var attempt = 0; attempt < 5; attempt++)
            {
                var error = Assert.Throws<StringTableException>(() => StringTableSet.Read(folder));
                Assert.StartsWith("t17.csv, line 3: the key 'k' is already on line 2", error.Message);
            }

            // Mending t17 brings the next error by name to the front, and deleting t23 then
            // uncovers t31.
            File.WriteAllText(Path.Combine(folder, "t17.csv"), "key,en,ru\nk17,E,Р\n");
            Assert.StartsWith("t23.csv, line 1: the languages en differ", Assert.Throws<StringTableException>(() => StringTableSet.Read(folder)).Message);
            File.Delete(Path.Combine(folder, "t23.csv"));
            Assert.StartsWith("t31.csv: the file is empty", Assert.Throws<StringTableException>(() => StringTableSet.Read(folder)).Message);
            File.Delete(Path.Combine(folder, "t31.csv"));
            var tables = StringTableSet.Read(folder);
            // 40 files less the two deleted ones leave 38 tables, and they must come in name
            // order, not in the order in which the reads ended.
            Assert.Equal(Enumerable.Range(0, 40).Where(i => i is not (23 or 31)).Select(i => $"t{i:00}"), tables.Tables.Select(t => t.Name));
            Assert.Equal(["en", "ru"], tables.Languages);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_missing_folder_gives_no_languages_and_a_warning()
    {
        // The new Guid makes sure that no such folder exists. The device asks for en, but with no
        // locales available there is nothing to match.
        var system = LocalizationSystem.LoadFromDirectory(Path.Combine(Path.GetTempPath(), "solvane-none-" + Guid.NewGuid()), _log, new FixedDeviceLanguage("en"));

        Assert.Empty(system.AvailableLocales);
        Assert.Null(system.GetDeviceLocale());
        Assert.Single(LocalizationFixture.Warnings(_log));
    }
}
