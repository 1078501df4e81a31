using Solvane.Core.Storage;

namespace Solvane.Features.Actors;

/// <summary>The root of "actors.dat": every save slot's actor pool.</summary>
public sealed class ActorsData : IGameSaveData<ActorsModel>
{
    public GameSaveCollection<ActorsModel>? Actors;

    GameSaveCollection<ActorsModel>? IGameSaveData<ActorsModel>.Collection
    {
        get => Actors;
        set => Actors = value;
    }
}
