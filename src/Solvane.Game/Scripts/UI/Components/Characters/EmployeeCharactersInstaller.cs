using Solvane.Engine.Animation;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// The animated characters: the skin pictures, the character factory with its clips, and the portrait maker with
/// its scene. Needs the context's UI system (the portrait camera draws through it).
/// </summary>
/// <param name="clips">The clips when a host began reading them already; otherwise they are read when first needed.</param>
public sealed class EmployeeCharactersInstaller(Task<AnimationLibrary>? clips = null) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<EmployeeSkinSprites>().AsSingle().FromFactory(r => EmployeeSkinSprites.FromAssets(
            r.Resolve<ITextureStore>(), r.Resolve<IEngineLog>(), r.Resolve<EngineEnvironment>().AssetsDirectory));
        Container.Bind<EmployeeFactory>().AsSingle().FromFactory(r => new EmployeeFactory(
            r.Resolve<EmployeeSkinSprites>(),
            clips?.GetAwaiter().GetResult() ?? AnimationLibrary.Load(Path.Combine(r.Resolve<EngineEnvironment>().AssetsDirectory, EmployeeFactory.ClipsAssetPath)),
            r.Resolve<IRandomSource>()));
        Container.Bind<EmployeeAvatarPreviewCreator>().AsSingle().FromFactory(r => EmployeeAvatarPreviewScene.Open(
            r.Resolve<SceneManager>(), r.Resolve<UiSystem>(), r.Resolve<EmployeeFactory>(), r.Resolve<RenderTexturePool>(), r.Resolve<ITextureStore>()));
    }
}
