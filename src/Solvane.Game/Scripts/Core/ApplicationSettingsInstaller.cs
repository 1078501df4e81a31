using Solvane.Engine.Container;

namespace Solvane.Core;

/// <summary>Puts the host's start-up choices into the project context for the services that follow them.</summary>
public sealed class ApplicationSettingsInstaller : Installer
{
    private readonly GameApplicationSettings _settings;

    public ApplicationSettingsInstaller(GameApplicationSettings settings)
    {
        _settings = settings;
    }

    public override void InstallBindings() => Container.BindInstance(_settings);
}
