using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Core;

/// <summary>Puts the host's start-up choices, its UI system and its application events into the project context.</summary>
public sealed class ApplicationSettingsInstaller : Installer
{
    private readonly GameApplicationSettings _settings;
    private readonly UiSystem _ui;
    private readonly ApplicationEvents _application;

    public ApplicationSettingsInstaller(GameApplicationSettings settings, UiSystem ui, ApplicationEvents application)
    {
        _settings = settings;
        _ui = ui;
        _application = application;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_settings);
        Container.BindInstance(_ui);
        Container.BindInstance(_application);
    }
}
