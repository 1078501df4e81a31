using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Scale;

/// <summary>The root of "movieScale.dat": every save slot's unlocked scales.</summary>
public sealed class MovieScaleData : IGameSaveData<MovieScaleModel>
{
    public GameSaveCollection<MovieScaleModel>? Scales;

    GameSaveCollection<MovieScaleModel>? IGameSaveData<MovieScaleModel>.Collection
    {
        get => Scales;
        set => Scales = value;
    }
}
