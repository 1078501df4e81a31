using Solvane.Configurations;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;

namespace Solvane.Core;

/// <summary>
/// The installers of the project context, in order. The order is the order of every service list, of the save
/// participants and of initialization: the calendar, the studio and the timeline must come before the services
/// that read them while a slot loads.
/// </summary>
public static class GameInstallers
{
    public static IReadOnlyList<Installer> Create(GameLoop loop, SettingsAssetLoader settings) =>
    [
        new ProjectInstaller(loop),
        new GameSettingsInstaller(settings),
        new CompanyInstaller(),
    ];
}
