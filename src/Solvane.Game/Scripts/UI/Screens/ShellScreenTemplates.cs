/*
 * Registers the shell's screen templates, giving each the shared resources and the art it needs.
 * Register loads that art on the spot, so the assets directory must be known by then. The sprite
 * sheet behind the load game pictures is optional: when LoadSheet can't find or read it, FromAtlas
 * gets null and registration goes on.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.LoadGame;
using Solvane.UI.Screens.MainMenu;
using Solvane.UI.Screens.Settings;

namespace Solvane.UI.Screens;

/// <summary>The shell's screen templates: main menu, load game, company creation and settings.</summary>
public static class ShellScreenTemplates
{
    public static void Register(TemplateRegistry templates, UiResources resources, ITextureStore textures, string assetsDirectory)
    {
        MainMenuTemplate.Register(templates, resources);
        LoadGameTemplate.Register(templates, resources, StudioLevelPictures.FromAtlas(LoadSheet(textures, assetsDirectory)));
        CreateCompanyTemplate.Register(templates, resources, StandingFigureLayout.Load(assetsDirectory), textures);
        SettingsTemplate.Register(templates, resources);
    }

    private static SpriteAtlas? LoadSheet(ITextureStore textures, string assetsDirectory)
    {
        if (!File.Exists(Path.Combine(assetsDirectory, StudioLevelPictures.SheetPath)))
            return null;
        try
        {
            return SpriteAtlas.Load(textures, assetsDirectory, StudioLevelPictures.SheetPath);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException)
        {
            // File and format errors count as having no sheet; any other exception still reaches
            // the caller.
            return null;
        }
    }
}
