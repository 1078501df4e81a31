using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;

namespace Solvane.UI.Core;

/// <summary>
/// "screens.json": the configured screens and the home screen. Read at the game scene's start; an id that is
/// missing or repeated, or a template no code registered, stops start-up naming the file and the entry.
/// </summary>
public sealed class ScreenSystemSettings
{
    public const string AssetName = "screens";

    private List<ScreenDefinition> screens = [];
    private string homeScreenId = ScreenSystemInstaller.DefaultHomeScreenId;

    public IReadOnlyList<ScreenDefinition> Screens => screens;

    public string HomeScreenId => homeScreenId;

    public static ScreenSystemSettings Load(string assetsDirectory, TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var loader = new SettingsAssetLoader(assetsDirectory);
        var settings = loader.Load<ScreenSystemSettings>(AssetName);
        var file = loader.PathOf(AssetName);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < settings.screens.Count; i++)
        {
            var screen = settings.screens[i];
            if (screen is null || string.IsNullOrEmpty(screen.Id))
                throw new SettingsAssetException(file, $"screens[{i}].id", "is missing; every screen needs an id");
            if (!seen.Add(screen.Id))
                throw new SettingsAssetException(file, $"screens[{i}].id", $"repeats the screen '{screen.Id}'");
            if (!templates.Contains(screen.Template))
                throw new SettingsAssetException(file, $"screens[{i}].template", $"names '{screen.Template}', which no template is registered at");
        }

        if (string.IsNullOrEmpty(settings.homeScreenId))
            throw new SettingsAssetException(file, "homeScreenId", "is empty");
        return settings;
    }
}
