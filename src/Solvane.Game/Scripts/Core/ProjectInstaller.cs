using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;
using Solvane.Features.RateUs;
using Solvane.UI.Core;

namespace Solvane.Core;

/// <summary>The project-wide wiring: runs first, on the project context.</summary>
public sealed class ProjectInstaller : Installer
{
    public const int TargetFrameRate = 60;

    private readonly GameLoop _loop;

    public ProjectInstaller(GameLoop loop)
    {
        _loop = loop;
    }

    public override void InstallBindings()
    {
        _loop.TargetFrameRate = TargetFrameRate;
        Container.InstallSignalBus();
        Container.DeclareSignal<OpenScreenSignal>();
        Container.DeclareSignal<CloseScreenSignal>();
        Container.Install(new StorageInstaller());
        Container.BindInterfacesAndSelfTo<GameServicesHandler>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameSessionService>().AsSingle();
        Container.BindInterfacesAndSelfTo<AnalyticsPlatformService>().AsSingle().NonLazy();
        Container.Install(new AnalyticsInstaller());
        // Last, so the prompt listens for the whole run, whatever company is loaded.
        Container.Install(new RateUsInstaller());
    }
}
