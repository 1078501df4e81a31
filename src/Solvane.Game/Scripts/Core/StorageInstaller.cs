using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Localization;
using Solvane.Sound;

namespace Solvane.Core;

/// <summary>
/// The device-wide stores and the save machinery. Each store is initializable and reads its file when the
/// container starts, so a store bound before its reader has loaded by the time the reader initializes.
/// </summary>
public sealed class StorageInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<StorageEnvironment>().AsSingle();
        Container.BindInterfacesAndSelfTo<AppDataStorageHandler>().AsSingle().WithArguments(SaveFiles.AppData);
        Container.BindInterfacesAndSelfTo<GameSavesStorageHandler>().AsSingle().WithArguments(SaveFiles.GameSaves);
        Container.BindInterfacesAndSelfTo<LocalizationUserSettingsStorageHandler>().AsSingle()
            .WithArguments(SaveFiles.LocalizationUserSettings);
        Container.BindInterfacesAndSelfTo<LocalizationHandler>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SoundUserSettingsStorageHandler>().AsSingle().WithArguments(SaveFiles.SoundUserSettings);
        // The mixer sits here with the player's volumes, so the volumes reach the mixer the scene's sounds play through.
        Container.BindInstance(GameAudioMixer.Create());
        Container.BindInterfacesAndSelfTo<SoundHandler>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<SaveCreator>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<GameSaveService>().AsSingle().NonLazy();
        Container.Bind<SaveNotices>().AsSingle();
        Container.DeclareSignal<GameSaveLoadingSignal>();
        Container.DeclareSignal<GameSaveLoadedSignal>();
    }
}
