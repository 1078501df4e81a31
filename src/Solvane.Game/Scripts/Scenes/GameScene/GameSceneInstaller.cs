using Solvane.Engine.Container;

namespace Solvane.Scenes.GameScene;

/// <summary>The game scene's start-up: the bootstrapper decides what the player sees first.</summary>
public sealed class GameSceneInstaller : Installer
{
    public override void InstallBindings() => Container.BindInterfacesTo<GameSceneBootstrapper>().AsSingle().NonLazy();
}
