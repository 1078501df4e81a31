/*
 * Checks how StringTableCsv turns CSV text into a table and its language codes. The first two
 * tests read valid text and look entries up by key and by id. The theory feeds malformed text and
 * expects a StringTableException whose message begins with the file name and, where there is one,
 * the line.
 */
using Solvane.Engine.Localization;

namespace Solvane.Engine.Tests.Localization;

public sealed class StringTableCsvTests
{
    [Fact]
    public void Reads_keys_ids_and_languages_with_quoted_commas_quotes_and_line_breaks()
    {
        // The blank line between greeting and quote must be skipped, not read as a row with an
        // empty key. Inside quotes a comma or a line break belongs to the cell, and a doubled
        // quote stands for one.
        const string csv = "key,id,en,ru\n" +
            "greeting,7,\"Hello, {name}\",\"Привет, {name}\"\n" +
            "\n" +
            "quote,8,\"Say \"\"yes\"\"\",\"Скажи «да»\"\n" +
            "lines,9,\"one\ntwo\",\"раз\nдва\"\n";

        var file = StringTableCsv.Read(new StringReader(csv), "shared", "shared.csv");

        Assert.Equal(["en", "ru"], file.LocaleCodes);
        Assert.Equal(["greeting", "quote", "lines"], file.Table.Entries.Select(e => e.Key));
        Assert.Equal("Hello, {name}", file.Table.GetEntry("greeting")!.GetTranslation("en"));
        // A number converts to a reference by id and a string to one by key, so GetEntry serves
        // both.
        Assert.Equal("Say \"yes\"", file.Table.GetEntry(8)!.GetTranslation("en"));
        Assert.Equal("раз\nдва", file.Table.GetEntry(TableEntryReference.FromId(9))!.GetTranslation("ru"));
        Assert.Null(file.Table.GetEntry("missing"));
    }

    [Fact]
    public void An_empty_cell_is_no_translation_and_a_table_without_ids_has_none()
    {
        var table = StringTableCsv.Read(new StringReader("key,en,ru\na,A,\n"), "t", "t.csv").Table;

        Assert.Null(table.GetEntry("a")!.Id);
        Assert.Null(table.GetEntry("a")!.GetTranslation("ru"));
        // Entries without an id must not be found under 0, so a missing id has to stay apart from
        // the number zero.
        Assert.Null(table.GetEntry(0));
    }

    [Theory]
    [InlineData("", "t.csv: the file is empty")]
    [InlineData("en,ru\nA,B\n", "t.csv, line 1: there is no 'key' column")]
    [InlineData("key\na\n", "t.csv, line 1: there is no language column")]
    [InlineData("key,en,notes\na,A,x\n", "t.csv, line 1: the column 'notes' is neither")]
    [InlineData("key,en,en\na,A,B\n", "t.csv, line 1: the column 'en' appears twice")]
    [InlineData("key,en\na,A\nb,B\na,C\n", "t.csv, line 4: the key 'a' is already on line 2")]
    [InlineData("key,en\n,A\n", "t.csv, line 2: the key is empty")]
    [InlineData("key,en\n\"a \",A\n", "t.csv, line 2: the key 'a ' has blanks around it")]
    [InlineData("key,id,en\na,x1,A\n", "t.csv, line 2: the id 'x1' is not a whole number")]
    [InlineData("key,id,en\na,1,A\nb,1,B\n", "t.csv, line 3: the id 1 is already on line 2")]
    [InlineData("key,en\na,A\nb,B,extra\n", "t.csv, line 3: not valid CSV")]
    [InlineData("key,en\na,\"unterminated\n", "t.csv, line 2: not valid CSV")]
    public void A_malformed_table_is_refused_naming_the_file_and_line(string csv, string expectedStart)
    {
        var error = Assert.Throws<StringTableException>(() => StringTableCsv.Read(new StringReader(csv), "t", "t.csv"));

        Assert.StartsWith(expectedStart, error.Message);
    }
}
