using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Localization;

/// <summary>Small string tables written in the tests, and a system over them that has not chosen a language.</summary>
internal static class LocalizationFixture
{
    public static StringTable Table(string name, string csv) =>
        StringTableCsv.Read(new StringReader(csv), name, name + ".csv").Table;

    public static LocalizationSystem System(MemoryLog log, params StringTable[] tables) =>
        new(tables, [new Locale("en"), new Locale("ru")], log, new FixedDeviceLanguage());

    public static LocalizationSystem SystemIn(string localeCode, MemoryLog log, params StringTable[] tables)
    {
        var system = System(log, tables);
        // Asserting the selection makes a mistyped locale code fail here, not later as a puzzling
        // key in place of a text.
        Assert.True(system.SelectLocale(system.GetLocale(localeCode)));
        return system;
    }

    public static IReadOnlyList<string> Warnings(MemoryLog log) =>
        log.OfLevel(LogLevel.Warning).Select(e => e.Message).ToArray();
}

internal sealed class FixedDeviceLanguage(params string[] languages) : IDeviceLanguageSource
{
    public IReadOnlyList<string> GetPreferredLanguages() => languages;
}

internal sealed class FakeEnvironment(params (string Name, string Value)[] variables) : IEnvironmentVariables
{
    /// <summary>
    /// For an unknown name FirstOrDefault gives a default tuple whose Value is null, so a variable
    /// that was not listed reads as unset.
    /// </summary>
    public string? Get(string name) => variables.FirstOrDefault(v => v.Name == name).Value;
}
