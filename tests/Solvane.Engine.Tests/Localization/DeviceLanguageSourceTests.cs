/*
 * Checks how system settings become one of the available locales. The first theory puts variables
 * into a FakeEnvironment, lets DeviceLanguageSource turn them and a culture into a list of
 * preferred languages, and has LocaleMatcher.FindBest pick from that list. The second calls
 * LocaleMatcher.Find with a single tag to pin the order of its fallbacks.
 */
using System.Globalization;
using Solvane.Engine.Localization;

namespace Solvane.Engine.Tests.Localization;

public sealed class DeviceLanguageSourceTests
{
    private static readonly Locale[] EnRu = [new("en"), new("ru")];

    // Each row: LC_ALL, LC_MESSAGES, LANG, LANGUAGE, the user-interface culture, the locale found among en and ru.
    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", null, "", "ru")]
    [InlineData(null, null, "ru-RU", null, "", "ru")]
    [InlineData(null, null, "en_GB.UTF-8@euro", null, "ru-RU", "en")]
    [InlineData(null, null, "C", null, "ru-RU", null)]
    [InlineData(null, null, "POSIX", "ru", "", null)]
    [InlineData("C.UTF-8", null, "ru_RU.UTF-8", "ru", "", null)]
    [InlineData("en_US.UTF-8", null, "ru_RU.UTF-8", null, "", "en")]
    [InlineData(null, "ru_RU.UTF-8", "en_US.UTF-8", null, "", "ru")]
    [InlineData(null, null, "en_US.UTF-8", "de:ru", "", "ru")]
    [InlineData(null, null, "de_DE.UTF-8", null, "ru-RU", null)]
    [InlineData(null, null, null, "ru", "", null)]
    [InlineData(null, null, null, null, "ru-RU", "ru")]
    [InlineData(null, null, "", null, "", null)]
    public void The_device_locale_follows_the_system_settings(
        string? lcAll, string? lcMessages, string? lang, string? language, string culture, string? expected)
    {
        // Null columns are filtered out, so those variables are absent from the environment
        // instead of being present without a value.
        var environment = new FakeEnvironment(
            [.. new (string, string?)[] { ("LC_ALL", lcAll), ("LC_MESSAGES", lcMessages), ("LANG", lang), ("LANGUAGE", language) }
                .Where(v => v.Item2 is not null).Select(v => (v.Item1, v.Item2!))]);
        // A set variable hides the culture: LANG=de_DE.UTF-8 with culture ru-RU finds nothing,
        // while the same culture with no variables set gives ru.
        var source = new DeviceLanguageSource(environment, CultureInfo.GetCultureInfo(culture));

        var found = LocaleMatcher.FindBest(source.GetPreferredLanguages(), EnRu);

        Assert.Equal(expected, found?.Code);
    }

    [Theory]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt")]
    [InlineData("PT", "pt")]
    [InlineData("es_AR", "es-MX")]
    [InlineData("sr@latin", null)]
    public void An_exact_code_wins_then_the_bare_language_then_any_region_of_it(string tag, string? expected)
    {
        // The order matters: pt-BR stands before pt, yet pt_PT must give pt. For es_AR there is no
        // bare es, so es-MX is taken.
        Locale[] available = [new("es-MX"), new("pt-BR"), new("pt"), new("en")];

        Assert.Equal(expected, LocaleMatcher.Find(tag, available)?.Code);
    }
}
