/*
 * Wraps the slots' marketing models for generic storage code, whose Collection view is the
 * Marketing field itself, null until one is assigned.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Marketing;

/// <summary>The root of "movieMarketing.dat": every save slot's marketing.</summary>
public sealed class MovieMarketingData : IGameSaveData<MovieMarketingModel>
{
    public GameSaveCollection<MovieMarketingModel>? Marketing;

    GameSaveCollection<MovieMarketingModel>? IGameSaveData<MovieMarketingModel>.Collection
    {
        get => Marketing;
        set => Marketing = value;
    }
}
