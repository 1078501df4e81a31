using Solvane.Engine.Container;
using Solvane.Engine.Ui;

namespace Solvane.Core;

/// <summary>Puts the host's start-up choices and its UI system into the project context for the services that use them.</summary>
public sealed class ApplicationSettingsInstaller : Installer
{
    private readonly GameApplicationSettings _settings;
    private readonly UiSystem _ui;

    public ApplicationSettingsInstaller(GameApplicationSettings settings, UiSystem ui)
    {
        _settings = settings;
        _ui = ui;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_settings);
        Container.BindInstance(_ui);
    }
}
