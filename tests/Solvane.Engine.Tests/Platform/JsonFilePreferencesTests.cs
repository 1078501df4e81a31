/*
 * Checks a preference store kept in a JSON file, against real files in a temporary folder. Set
 * calls change only the open store, Save writes it out, and a second Open reads the file back,
 * which is how the tests prove that a value reached the disk. Later tests plant leftover, blocked
 * or unreadable files and check that data is neither mixed up nor lost without a log entry. They
 * expect the store to use a .tmp file while saving and to move unreadable files to .broken names.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Platform;

public sealed class JsonFilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets a folder and a log of its
    /// own.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("solvane-prefs-");
    private readonly MemoryLog _log = new();

    /// <summary>
    /// The device folder is not created with the temporary one, so the first Save has to make it.
    /// </summary>
    private string StorePath => Path.Combine(_folder.FullName, "device", "prefs.json");

    /// <summary>
    /// xUnit calls this after each test case, including failed ones, so the folders do not pile up.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_save_and_a_fresh_load_and_the_folder_is_made_when_missing()
    {
        var prefs = Open();
        prefs.SetInt("volume", 7);
        prefs.SetFloat("scale", 1.25f);
        prefs.SetString("language", "ru");
        prefs.SetString("quote", "a \"b\" \\ ü\n");

        prefs.Save();
        // A fresh store is opened because the first would answer from memory even if Save had
        // written nothing.
        var reloaded = Open();

        Assert.Equal(7, reloaded.GetInt("volume"));
        Assert.Equal(1.25f, reloaded.GetFloat("scale"));
        Assert.Equal("ru", reloaded.GetString("language"));
        Assert.Equal("a \"b\" \\ ü\n", reloaded.GetString("quote"));
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-123456.789f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var prefs = Open();
        prefs.SetFloat("f", value);
        prefs.Save();

        var read = Open().GetFloat("f");

        // Comparing bits catches even a change in the last digit and pins the exact NaN. JSON has
        // no number for NaN or the infinities, so the store needs some other way to write them.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Integer_float_and_text_slots_are_kept_apart()
    {
        var prefs = Open();
        prefs.SetInt("key", 3);

        Assert.True(prefs.HasKey("key"));
        // The key exists, but only as an integer, so the float and text reads must return the
        // caller's default and not convert the 3.
        Assert.Equal(-1f, prefs.GetFloat("key", -1f));
        Assert.Equal("none", prefs.GetString("key", "none"));

        prefs.SetFloat("key", 0.5f);
        prefs.Save();
        var reloaded = Open();

        Assert.Equal(3, reloaded.GetInt("key"));
        Assert.Equal(0.5f, reloaded.GetFloat("key"));
    }

    [Fact]
    public void Setting_does_not_write_until_saved_and_deleting_clears_every_slot()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.SetString("a", "x");
        Assert.False(File.Exists(StorePath));

        // The key was set both as integer and as text; a single delete must remove both, or HasKey
        // would still be true after loading.
        prefs.DeleteKey("a");
        prefs.Save();

        Assert.False(Open().HasKey("a"));
        Assert.Equal(5, Open().GetInt("a", 5));
    }

    [Fact]
    public void Saving_leaves_no_temporary_file_behind()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);

        prefs.Save();
        // The second save meets an existing store, so it also covers replacing the file, which the
        // first one does not.
        prefs.SetInt("a", 2);
        prefs.Save();

        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(StorePath)!).Select(Path.GetFileName));
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_save_cut_short_is_removed_at_load_and_nothing_is_taken_from_it()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.Save();
        // The leftover is valid JSON with a different value, so reading 1 proves that it was
        // ignored and not merely unreadable.
        File.WriteAllText(StorePath + ".tmp", "{\"int\": {\"a\": 2}}");

        Assert.Equal(1, Open().GetInt("a"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void A_save_that_cannot_write_its_temporary_file_leaves_the_old_store_whole_and_logs_an_error()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.Save();
        var before = File.ReadAllText(StorePath);
        // A directory at the temporary path keeps a file from being written there, which makes the
        // save fail without depending on file permissions.
        Directory.CreateDirectory(StorePath + ".tmp");

        prefs.SetInt("a", 2);
        prefs.Save();

        // The old content can only survive if Save leaves the real file alone until the temporary
        // one is complete.
        Assert.Equal(before, File.ReadAllText(StorePath));
        Assert.Contains(StorePath, Assert.Single(_log.OfLevel(LogLevel.Error)).Message);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"int\": {\"a\": \"text\"}}")]
    [InlineData("{\"float\": {\"a\": true}}")]
    [InlineData("{\"int\": {\"a\": 1.5}}")]
    [InlineData("{\"string\": []}")]
    public void A_file_that_cannot_be_read_is_kept_aside_once_and_the_store_starts_empty(string content)
    {
        // The rows cover broken syntax, a root that is no object, values of the wrong type and a
        // section that is no object. One bad value is enough to reject the whole file.
        WriteStore(content);

        var prefs = Open();

        Assert.False(prefs.HasKey("a"));
        // The file is moved, not copied, so the next load does not meet the same content and warn
        // again.
        Assert.False(File.Exists(StorePath));
        Assert.Equal(content, File.ReadAllText(StorePath + ".broken"));
        Assert.Contains(".broken", Assert.Single(_log.Entries).Message);
        Assert.Equal(LogLevel.Warning, _log.Entries[0].Level);
    }

    [Theory]
    [InlineData("""{"string": {"a": "\xC3("}}""")]
    [InlineData("""{"string": {"\xC3(": "b"}}""")]
    [InlineData("""{"int": {"\xFF": 1}}""")]
    public void A_file_with_invalid_utf8_is_kept_aside_as_it_was_and_the_store_starts_empty(string content)
    {
        // "\xNN" stands for one raw byte, so the file holds bytes that are no UTF-8 at all.
        var bytes = System.Text.RegularExpressions.Regex.Split(content, @"(\\x[0-9A-F]{2})")
            .SelectMany(part => part.StartsWith("\\x", StringComparison.Ordinal) ? new[] { Convert.ToByte(part[2..], 16) } : System.Text.Encoding.UTF8.GetBytes(part))
            .ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        // WriteStore would encode the content as valid UTF-8 text, so the raw bytes are written
        // directly.
        File.WriteAllBytes(StorePath, bytes);

        var prefs = Open();

        Assert.False(prefs.HasKey("a"));
        // Bytes are compared because reading as text would replace the invalid ones and could hide
        // a change.
        Assert.Equal(bytes, File.ReadAllBytes(StorePath + ".broken"));
        Assert.Equal(LogLevel.Warning, Assert.Single(_log.Entries).Level);
        // Setting a file aside must leave the store usable: the path is free again for an ordinary
        // save.
        prefs.SetInt("a", 1);
        prefs.Save();
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void An_earlier_broken_file_is_never_overwritten()
    {
        WriteStore("first broken");
        // This load moves the first file to .broken, so the second WriteStore creates a new file,
        // and the load after it has to choose the name .broken.1.
        Open();
        WriteStore("second broken");

        Open();

        Assert.Equal("first broken", File.ReadAllText(StorePath + ".broken"));
        Assert.Equal("second broken", File.ReadAllText(StorePath + ".broken.1"));
    }

    [Fact]
    public void Sections_this_version_does_not_know_are_ignored()
    {
        // The unknown section sits beside a known one, so the test shows that the integer is still
        // read and that nothing is logged.
        WriteStore("{\"int\": {\"a\": 4}, \"colour\": {\"b\": \"red\"}}");

        Assert.Equal(4, Open().GetInt("a"));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Each call loads the file anew, but all stores of a test share one log, so the counts of
    /// entries cover every load.
    /// </summary>
    private JsonFilePreferences Open() => new(StorePath, _log);

    private void WriteStore(string content)
    {
        // These tests write the file before any Save has run, so the folder must be made here;
        // creating one that exists does no harm.
        Directory.CreateDirectory(Path.GetDirectoryName(StorePath)!);
        File.WriteAllText(StorePath, content);
    }
}
