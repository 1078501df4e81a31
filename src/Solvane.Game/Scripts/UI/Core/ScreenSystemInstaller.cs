using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.UI.Core;

/// <summary>The screen system of a scene: the configured screens, and the manager that opens them under the scene's screens root.</summary>
public sealed class ScreenSystemInstaller : Installer
{
    public const string DefaultHomeScreenId = Screens.MainMenu;

    private readonly SceneObject _screensRoot;
    private readonly IReadOnlyList<ScreenDefinition> _screens;
    private readonly string _homeScreenId;

    public ScreenSystemInstaller(SceneObject screensRoot, IReadOnlyList<ScreenDefinition> screens, string homeScreenId = DefaultHomeScreenId)
    {
        _screensRoot = screensRoot;
        _screens = screens;
        _homeScreenId = homeScreenId;
    }

    public override void InstallBindings()
    {
        Container.Bind<ScreenRegistry>().AsSingle().WithArguments(_screens);
        // Made with the scene rather than on first use: services may fire an open before anything asks for the manager.
        Container.BindInterfacesAndSelfTo<ScreenManager>().AsSingle().NonLazy().WithArguments(_screensRoot, _homeScreenId);
        Container.BindInterfacesAndSelfTo<ScreenBackKey>().AsSingle();
    }
}
