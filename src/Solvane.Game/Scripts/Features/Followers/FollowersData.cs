/*
 * Keeps the fans in one public field and exposes that same field to generic storage code as
 * Collection, null included.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Followers;

/// <summary>The root of "followers.dat".</summary>
public sealed class FollowersData : IGameSaveData<FollowersModel>
{
    public GameSaveCollection<FollowersModel>? Followers;

    GameSaveCollection<FollowersModel>? IGameSaveData<FollowersModel>.Collection
    {
        get => Followers;
        set => Followers = value;
    }
}
