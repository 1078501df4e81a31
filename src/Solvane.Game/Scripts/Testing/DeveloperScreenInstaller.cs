using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.Testing;

/// <summary>In place of the game's start-up: opens one screen with its sample parameters.</summary>
public sealed class DeveloperScreenInstaller : Installer
{
    private readonly string _screenId;

    public DeveloperScreenInstaller(string screenId)
    {
        _screenId = screenId;
    }

    public override void InstallBindings() =>
        Container.BindInterfacesTo<DeveloperScreenOpener>().AsSingle().WithArguments(new DeveloperScreenId(_screenId));

    public sealed record DeveloperScreenId(string Value);

    private sealed class DeveloperScreenOpener(ScreenManager screens, DeveloperScreenId id) : IInitializable
    {
        public void Initialize() => screens.Open(id.Value, ScreenSamples.For(id.Value), null);
    }
}
