/*
 * Registers the followers storage under its save file name, plus the service and the model creator
 * its constructor takes.
 */
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Followers;

public sealed class FollowersInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<FollowersStorageHandler>(SaveFiles.Followers);
        BindService<FollowersService>();
        BindService<CompanyParticipantCreator<FollowersModel>>();
    }
}
