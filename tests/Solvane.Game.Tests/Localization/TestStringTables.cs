using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;

namespace Solvane.Game.Tests.Localization;

/// <summary>The game's own string tables, read once for the tests that render real texts.</summary>
public static class TestStringTables
{
    private static readonly Lazy<IReadOnlyList<StringTable>> Tables = new(() =>
        LocalizationSystem.LoadFromDirectory(Folder, new MemoryLog(), new FixedDeviceLanguage()).Tables.ToArray());

    public static string Folder => Path.Combine(TestGameHost.GameAssetsDirectory, EngineInstaller.LocalizationFolder);

    /// <summary>A fresh system over the game's tables with <paramref name="localeCode"/> selected.</summary>
    public static LocalizationSystem In(string localeCode, MemoryLog log)
    {
        var system = new LocalizationSystem(Tables.Value, [new Locale("en"), new Locale("ru")], log, new FixedDeviceLanguage());
        Assert.True(system.SelectLocale(system.GetLocale(localeCode)));
        return system;
    }
}
