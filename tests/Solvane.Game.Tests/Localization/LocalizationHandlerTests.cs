/*
 * Checks how the language is chosen at start-up, changed later, stored and reported. Start builds
 * a handler over a real settings file in the fixture's directory, with a given list of languages
 * and a given device language. StoreCode prepares that file beforehand, and StoredCode reads it
 * afterwards through a new store. Several starts in one test share just the file and the analytics
 * recorder, which is how a later run of the game is imitated.
 */
using Solvane.Core.Storage;
using Solvane.Engine.Localization;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Core.Storage;
using Solvane.Localization;

namespace Solvane.Game.Tests.Localization;

public sealed class LocalizationHandlerTests : IDisposable
{
    private readonly StorageTestFixture _fixture = new();
    private readonly RecordingAnalytics _analytics = new();

    public void Dispose() => _fixture.Dispose();

    // Each row: available languages, the stored code (none when null), the device's language, what is chosen and why.
    [Theory]
    [InlineData("en,de", null, "de_DE.UTF-8", "de", LocaleSource.System)]
    [InlineData("en,de", "de", "en_US.UTF-8", "de", LocaleSource.Saved)]
    [InlineData("en,de", "fr", "de-AT", "de", LocaleSource.System)]
    [InlineData("en,de", "fr", "ru_RU.UTF-8", "en", LocaleSource.Fallback)]
    [InlineData("en,de", "", "C", "en", LocaleSource.Fallback)]
    public void The_start_up_language_is_the_saved_one_then_the_device_one_then_english(
        string available, string? saved, string device, string expected, LocaleSource expectedSource)
    {
        // Null leaves the file absent, as on a first run, whereas an empty string writes a file
        // with an empty code.
        if (saved is not null)
            StoreCode(saved);

        // A stored code counts only if its language is available. With "fr" stored and "en,de"
        // available, the device's "de-AT" decides and gives "de"; with "ru_RU.UTF-8" nothing
        // matches and "en" is the fallback.
        var handler = Start(available, device);

        Assert.Equal(expected, handler.CurrentLocaleCode);
        Assert.Equal(expectedSource, handler.Source);
        // The outcome is stored whatever its source, so a fallback also replaces a code that could
        // not be used.
        Assert.Equal(expected, StoredCode());
        Assert.Equal([new RecordedUserProperty(LocalizationHandler.LocaleUserProperty, expected)], _analytics.UserProperties);
    }

    [Fact]
    public void The_device_language_counts_only_until_a_start_stored_a_choice()
    {
        var first = Start("en,de,fr", "de_DE.UTF-8");
        // The device now says French, but the first start has stored "de", and a stored choice
        // comes before the device.
        var second = Start("en,de,fr", "fr_FR.UTF-8");

        Assert.Equal(("de", LocaleSource.System), (first.CurrentLocaleCode, first.Source));
        Assert.Equal(("de", LocaleSource.Saved), (second.CurrentLocaleCode, second.Source));
    }

    [Fact]
    public void Without_english_or_any_match_nothing_is_selected_or_stored()
    {
        // The fallback needs "en" in the list. Without it the source still reads Fallback, though
        // no language is selected.
        var handler = Start("de,fr", "ru");

        Assert.Null(handler.GetCurrentLocale());
        Assert.Null(handler.CurrentLocaleCode);
        Assert.Equal(LocaleSource.Fallback, handler.Source);
        Assert.Null(StoredCode());
        Assert.Empty(_analytics.UserProperties);
    }

    [Theory]
    [InlineData("fr", "en")]
    [InlineData("en", "de")]
    [InlineData("de", "fr")]
    public void The_next_language_follows_the_list_and_wraps_around(string selected, string expected)
    {
        // The stored code makes the start select the row's language, so the step to the next one
        // begins from a known place. From "fr", the last of three, it goes round to "en".
        StoreCode(selected);
        var handler = Start("en,de,fr", "");

        var next = handler.SetNextLocale();

        Assert.Equal(expected, next?.Code);
        Assert.Equal(expected, handler.CurrentLocaleCode);
        Assert.Equal(expected, StoredCode());
        // Looks at the last report, because the start has already reported the language selected
        // first.
        Assert.Equal(new RecordedUserProperty(LocalizationHandler.LocaleUserProperty, expected), _analytics.UserProperties[^1]);
    }

    [Fact]
    public void With_nothing_selected_the_next_language_is_the_first()
    {
        var handler = Start("de,fr", "");

        Assert.Equal("de", handler.SetNextLocale()?.Code);
        Assert.Equal("de", StoredCode());
    }

    [Fact]
    public void Without_languages_cycling_does_nothing()
    {
        // The empty string is split into no entries at all, so the handler has no language to step
        // to.
        var handler = Start("", "en");

        Assert.Null(handler.SetNextLocale());
        Assert.Null(StoredCode());
        Assert.Empty(_analytics.UserProperties);
    }

    [Fact]
    public void A_language_that_is_not_available_or_none_is_neither_selected_nor_stored()
    {
        var handler = Start("en,de", "");
        // Drops the report made by the start, so the empty list below speaks only for the two
        // rejected calls.
        _analytics.Clear();

        handler.SetLocale(null);
        handler.SetLocale(new Locale("fr"));

        Assert.Equal("en", handler.CurrentLocaleCode);
        Assert.Equal("en", StoredCode());
        Assert.Empty(_analytics.UserProperties);
    }

    [Fact]
    public void An_unreadable_store_reads_as_no_choice_and_the_next_choice_is_written_over_it()
    {
        // Four bytes that the store cannot read as its data stand in for a damaged file.
        File.WriteAllBytes(_fixture.PathOf(SaveFiles.LocalizationUserSettings), [1, 2, 3, 4]);

        var handler = Start("en,de", "de");

        Assert.Equal(LocaleSource.System, handler.Source);
        Assert.Equal("de", StoredCode());
        // The damaged file is kept under a new name next to the fresh one, so its content is not
        // lost.
        Assert.Single(Directory.GetFiles(_fixture.DataDirectory, SaveFiles.LocalizationUserSettings + ".unreadable-*"));
    }

    /// <summary>
    /// The store has to be initialized before the handler, which looks for the saved code as it
    /// initializes.
    /// </summary>
    private LocalizationHandler Start(string available, string device)
    {
        var store = new LocalizationUserSettingsStorageHandler(SaveFiles.LocalizationUserSettings, _fixture.Environment);
        store.Initialize();
        var locales = available.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(code => new Locale(code));
        var system = new LocalizationSystem([], locales, _fixture.Log, new FixedDeviceLanguage(device));
        var handler = new LocalizationHandler(system, store, _analytics);
        handler.Initialize();
        return handler;
    }

    // Written as a file of an earlier run, so any code can be stored, also one of a language removed since.
    private void StoreCode(string code)
    {
        // Replaces an existing file and closes it when the method returns, before a store opens
        // it.
        using var file = File.Create(_fixture.PathOf(SaveFiles.LocalizationUserSettings));
        _fixture.Environment.Serializer.Serialize(file, new LocalizationUserSettingsData { localeCode = code });
    }

    /// <summary>
    /// Reads through a new store, so the answer comes from the disk and not from what a handler
    /// holds in memory. Null means that no code is stored.
    /// </summary>
    private string? StoredCode()
    {
        var store = new LocalizationUserSettingsStorageHandler(SaveFiles.LocalizationUserSettings, _fixture.Environment);
        store.Initialize();
        return store.GetLocaleCode();
    }
}
