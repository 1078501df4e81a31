using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Actors;

/// <summary>The actors: their store, the pool service, the yearly turnover and the stars, and the new-company creator.</summary>
public sealed class ActorsInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<ActorsStorageHandler>(SaveFiles.Actors);
        BindService<ActorsService>();
        BindService<ActorsTurnoverService>();
        BindService<NamedActorsTurnoverService>();
        Container.Bind<CompanyParticipantCreator<ActorsModel>>().AsSingle().NonLazy();
    }
}
