using Solvane.Configurations;
using Solvane.Engine.Animation;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Settings;
using Solvane.UI.Components.Characters;

namespace Solvane.Core;

/// <summary>
/// The game's data files that every start reads, the settings assets, the string tables and the characters' clips, read on worker threads
/// from the moment this is made: the desktop game begins it before it opens its window. Nothing but plain files and new
/// objects is touched there. The project context takes each result when it would have read the file itself, waiting
/// for it if need be, so a missing or bad file stops start-up at the same point and with the same message as before.
/// </summary>
public sealed class GameDataReading
{
    private readonly Task<IReadOnlyList<SettingsInstaller>> _settingsInstallers;

    private GameDataReading(
        string assetsDirectory, Task<IReadOnlyList<SettingsInstaller>> settingsInstallers, Task<StringTableSet> stringTables, Task<AnimationLibrary> employeeClips)
    {
        AssetsDirectory = assetsDirectory;
        _settingsInstallers = settingsInstallers;
        StringTables = stringTables;
        EmployeeClips = employeeClips;
    }

    public string AssetsDirectory { get; }

    /// <summary>In the project context's order, each with its read begun; they belong to the one game they are given to.</summary>
    public IReadOnlyList<SettingsInstaller> SettingsInstallers => _settingsInstallers.GetAwaiter().GetResult();

    public Task<StringTableSet> StringTables { get; }

    /// <summary>The clips the studio's characters move by; a library is never changed once read.</summary>
    public Task<AnimationLibrary> EmployeeClips { get; }

    /// <param name="oneAfterAnother">
    /// The settings assets one after another rather than side by side: a host that has other work of its own meanwhile
    /// (the desktop game opening its window) leaves the other cores to it. Otherwise the start waits for them at once.
    /// </param>
    public static GameDataReading Begin(string assetsDirectory, bool oneAfterAnother = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetsDirectory);
        var loader = new SettingsAssetLoader(Path.Combine(assetsDirectory, "settings"));

        // Even making the installers is left to a worker: it loads most of the game's settings types.
        var installers = Task.Run(() =>
        {
            var made = GameInstallers.CreateSettings(loader);
            Task? previous = null;
            foreach (var installer in made)
            {
                var reading = installer.BeginReading(previous);
                if (oneAfterAnother)
                    previous = reading;
            }

            return made;
        });
        var tables = Task.Run(() => StringTableSet.Read(Path.Combine(assetsDirectory, EngineInstaller.LocalizationFolder)));
        var clips = Task.Run(() => AnimationLibrary.Load(Path.Combine(assetsDirectory, EmployeeFactory.ClipsAssetPath)));
        return new GameDataReading(assetsDirectory, installers, tables, clips);
    }
}
