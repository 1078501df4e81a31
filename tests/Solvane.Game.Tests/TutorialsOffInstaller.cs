using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Features.Tutorials;

namespace Solvane.Game.Tests;

/// <summary>
/// Keeps the tutorials quiet, so a test of another screen meets no message the player would see once. Bound after
/// every game service, it switches the tutorials off again each time the game services come on.
/// </summary>
public sealed class TutorialsOffInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesTo<TutorialsOff>().AsSingle();

    private sealed class TutorialsOff(TutorialService tutorials) : IGameService
    {
        public void SetEnabled(bool enabled)
        {
            if (enabled)
                tutorials.SetEnabled(false);
        }
    }
}
