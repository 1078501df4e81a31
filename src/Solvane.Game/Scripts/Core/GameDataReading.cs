using Solvane.Configurations;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Settings;

namespace Solvane.Core;

/// <summary>
/// The game's data files that every start reads, the settings assets and the string tables, read on worker threads
/// from the moment this is made: the desktop game begins it before it opens its window. Nothing but plain files and new
/// objects is touched there. The project context takes each result when it would have read the file itself, waiting
/// for it if need be, so a missing or bad file stops start-up at the same point and with the same message as before.
/// </summary>
public sealed class GameDataReading
{
    private GameDataReading(string assetsDirectory, IReadOnlyList<SettingsInstaller> settingsInstallers, Task<StringTableSet> stringTables)
    {
        AssetsDirectory = assetsDirectory;
        SettingsInstallers = settingsInstallers;
        StringTables = stringTables;
    }

    public string AssetsDirectory { get; }

    /// <summary>In the project context's order; they belong to the one game they are given to.</summary>
    public IReadOnlyList<SettingsInstaller> SettingsInstallers { get; }

    public Task<StringTableSet> StringTables { get; }

    public static GameDataReading Begin(string assetsDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetsDirectory);
        var installers = GameInstallers.CreateSettings(new SettingsAssetLoader(Path.Combine(assetsDirectory, "settings")));

        // The settings one after another on one worker, the tables beside them: the window's start-up has the other cores.
        Task? previous = null;
        foreach (var installer in installers)
            previous = installer.BeginReading(previous);
        var tables = Task.Run(() => StringTableSet.Read(Path.Combine(assetsDirectory, EngineInstaller.LocalizationFolder)));
        return new GameDataReading(assetsDirectory, installers, tables);
    }
}
